namespace Velora.StoryDriver;

/// <summary>The message window with what hangs on its edges. It is a layer of the stage, so that effects can move and shake it.</summary>
public sealed partial class NovelWindow : Node, IAnimatorLayer
{
    private const float ShakeSeconds = 0.5f;

    private readonly Animator animator;

    public bool IsVisible { get => frame.IsOpen; set => frame.IsOpen = value; }

    public Vector3 Origin => Vector3.Zero;

    public Rect Rect => LocalRect;

    public Vector3 GetPosition() => new(Position, 0);

    public void SetPosition(Vector3 position) => Position = new Vector2(position.X, position.Y);

    public void SetPositionChildrens(Vector3 position)
    {
        // What the window holds only ever moves with it.
    }

    public void Show() => IsVisible = true;

    public void Hide() => IsVisible = false;

    public Animator GetAnimator() => animator;

    private Clip[] Shakes() =>
    [
        Shake("Idle", swings: 0),
        Shake("Scale", swings: 2, zoom: 0.06f),
        Shake("Rot", swings: 3, degrees: 3),
        Shake("UpDown", swings: 4, lift: 20),
    ];

    /// <summary>Swings that die away. Each clip sets the whole pose, so one that cuts another short leaves nothing askew.</summary>
    private Clip Shake(string name, int swings, float zoom = 0, float degrees = 0, float lift = 0)
    {
        var seconds = swings == 0 ? 0 : ShakeSeconds;
        return new Clip(name, seconds).Track(0, seconds, Pose, Ease.Linear);

        void Pose(float progress)
        {
            var swing = MathF.Sin(progress * swings * MathF.Tau) * (1 - progress);
            (body.Scale, body.Rotation, body.Y) = (new Vector2(1 + zoom * swing), degrees * swing, lift * swing);
        }
    }
}
