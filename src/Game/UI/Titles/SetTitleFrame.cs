namespace App.UI;

/// <summary>
/// One title's picture wherever titles appear, with the marks of the profile places it is set in, a lock for a title not held and
/// a NEW mark. The frame itself is the group whose alpha <see cref="SetInactiveColor"/> and <see cref="SetActiveColor"/> set.
/// </summary>
public class SetTitleFrame : Node
{
    public const float FrameWidth = 300;
    public const float FrameHeight = 84;

    /// <summary>How far the NEW mark rises above the frame, clear of the title's words, and which a list of new titles leaves free between its rows.</summary>
    public const float TagRise = 26;

    private readonly Picture titleImage = new Picture(PictureFit.Contain).Hidden();
    private readonly Node emptyObject = Panel.Well(Label.Caption("TITLE_FRAME_EMPTY").Centered().OneLine()).Hidden();
    private readonly Node lockObject = new Surface(Palette.Dusk, Ground.Dark)
    {
        new Row(Space.S, justify: Align.Center) { new AtlasImage("lock", 32, Tone.Muted), Label.Caption("TITLE_FRAME_LOCKED").OneLine() },
    }.Rounded(Space.Corner).Hidden();

    private readonly CommonButton button = new(ButtonSkin.Bare);
    private readonly Node[] setIconObjectList = [Mark("1"), Mark("2"), Mark("1·2")];
    private readonly Node newIconObject = Panel.Tag(Label.Small("STORY_LIST_NEW").OneLine()).Hidden();

    // Counts the loads begun and the clearings, so that a picture that comes after the frame was given another title is dropped.
    private int loads;

    public SetTitleFrame()
    {
        (button.RepeatGuard, button.Interactable) = (CommonButton.ButtonTimeSpan.None, false);
        this.Tall(FrameHeight);
        Add(button.Fill().Holding(
            titleImage.Fill(),
            emptyObject.Fill(),
            lockObject.Fill(),
            new Node().Holding(setIconObjectList).At(Anchor.TopLeft, -Space.XS, Space.XS),
            newIconObject.At(Anchor.TopRight, -Space.S, TagRise)));
    }

    /// <summary>Which profile places a title is set in.</summary>
    public enum SetIconType
    {
        None = 0,
        One = 1,
        Two = 2,
        Both = 3,
    }

    public Node CanvasGroup => this;

    public Node EmptyObject => emptyObject;

    public Node LockObject => lockObject;

    public CommonButton Button => button;

    public IReadOnlyList<Node> SetIconObjectList => setIconObjectList;

    public Node NewIconObject => newIconObject;

    public Texture? TitleImage { set => titleImage.Texture = value; }

    /// <summary>Whether the title's picture shows, as against the empty slot or the lock.</summary>
    public bool IsPictureShown => titleImage.Active;

    /// <summary>The mark of the place the title is set in, from the two places' codes.</summary>
    public static SetIconType IconOf(string titleCd, IEnumerable<KeyValuePair<int, string>> setTitles)
    {
        var places = setTitles.Where(set => set.Value == titleCd).Select(set => set.Key).ToList();
        return places switch
        {
            [] => SetIconType.None,
            [TitleMst.Position1] => SetIconType.One,
            [TitleMst.Position2] => SetIconType.Two,
            _ => places.Count == 2 ? SetIconType.Both : SetIconType.None,
        };
    }

    /// <summary>
    /// Puts the frame into one whole state. A lock hides the picture even when one is given; a tap action adds to those before it,
    /// and without one the frame ignores taps.
    /// </summary>
    public void Set(Texture? texture, Action? callback, SetIconType setIconType, bool isLock, bool isNew)
    {
        titleImage.Active = emptyObject.Active = lockObject.Active = newIconObject.Active = false;
        foreach (var mark in setIconObjectList)
        {
            mark.Active = false;
        }

        if (isLock)
        {
            lockObject.Active = true;
        }
        else if (texture is not null)
        {
            (titleImage.Texture, titleImage.Active) = (texture, true);
        }
        else
        {
            emptyObject.Active = true;
        }

        if (callback is null)
        {
            button.Interactable = false;
        }
        else
        {
            (button.OnClick, button.Interactable) = (button.OnClick + callback, true);
        }

        if (setIconType is SetIconType.One or SetIconType.Two or SetIconType.Both)
        {
            setIconObjectList[(int)setIconType - 1].Active = true;
        }

        newIconObject.Active = isNew;
    }

    /// <summary>Shows nothing, as a new frame does, and drops the picture of a load still on its way: for a frame that a list reuses.</summary>
    public void Clear()
    {
        loads++;
        titleImage.Active = emptyObject.Active = lockObject.Active = newIconObject.Active = false;
        foreach (var mark in setIconObjectList)
        {
            mark.Active = false;
        }

        (button.OnClick, button.Interactable) = (null, false);
        SetActiveColor();
    }

    /// <summary>Wholly transparent, not dimmed: for a frame whose picture is on its way.</summary>
    public void SetInactiveColor() => Alpha = 0;

    public void SetActiveColor() => Alpha = 1;

    /// <summary>
    /// Hides the frame until the title's picture has come through the screen's shared cache, then sets it. A frame that has been
    /// destroyed meanwhile, by a page change or a rebuild, or given another title since, is left alone.
    /// </summary>
    public void Load(
        PackageLoadImageCacheManager images, TitleMst.Title title, Action? callback, SetIconType setIconType, bool isLock, bool isNew)
    {
        SetInactiveColor();
        var load = ++loads;
        images.LoadTexture<PackageTextureTitle>(
            texture =>
            {
                if (IsDestroyed || load != loads)
                {
                    return;
                }

                Set(texture, callback, setIconType, isLock, isNew);
                SetActiveColor();
            },
            PackageTextureTitle.GetImagePath(title.ImageFilename));
    }

    private static Node Mark(string place) => new Surface(Palette.Brass, Ground.Vivid)
    {
        Label.Small().OneLine().Saying(place).Toned(Tone.Default),
    }.Rounded().Padded(Space.S, 2).Hidden();
}
