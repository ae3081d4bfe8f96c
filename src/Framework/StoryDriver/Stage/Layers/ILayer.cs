namespace Velora.StoryDriver;

/// <summary>A named part of the stage. Positions count from the stage's centre, y up; rotations are in degrees.</summary>
public interface ILayer
{
    string Name { get; }

    /// <summary>The layer's home, in fractions of the stage's size.</summary>
    Vector3 Origin { get; }

    Rect Rect { get; }

    Vector3 GetPosition();

    void Show();

    void Hide();
}

/// <summary>A layer that can be moved.</summary>
public interface IRelocatableLayer : ILayer
{
    void SetPosition(Vector3 position);

    /// <summary>Moves what the layer holds instead of the layer.</summary>
    void SetPositionChildrens(Vector3 position);
}

/// <summary>A layer that can be moved, scaled and turned.</summary>
public interface ITransformableLayer : IRelocatableLayer
{
    Vector3 GetScale();

    void SetScale(Vector3 scale);

    void SetScaleChildrens(Vector3 scale);

    Vector3 GetRotation();

    void SetRotation(Vector3 rotation);
}

/// <summary>A layer that may have named clips to play.</summary>
public interface IAnimatorLayer : IRelocatableLayer
{
    Animator? GetAnimator();
}

/// <summary>A layer whose picture can scroll.</summary>
public interface ITexturedLayer : ILayer
{
    /// <summary>In picture widths and heights a second.</summary>
    void SetUvScrollVelocity(float x, float y);
}

/// <summary>A layer whose colours can be changed.</summary>
public interface IColorOperationLayer : ILayer
{
    ColorProperty Property { get; }

    void ApplyMaster(ColorProperty master);

    void ResetColor();

    void SetOpacity(float opacity);

    void SetBrightness(float brightness);

    void SetChangeColor(int flag, float ratio);

    void UnsetChangeColor();

    void SetSaturation(Color saturation, float ratio);

    void UnsetSaturation();

    void SetOutlineColor(int flag, Color color, int size, float ratio);

    void UnsetOutlineColor();
}

/// <summary>A layer that holds at most one picture.</summary>
public interface IImageLayer : ITransformableLayer, IAnimatorLayer, IColorOperationLayer, ITexturedLayer
{
    /// <summary>The layer whose rectangle is the screen when the picture is placed.</summary>
    ILayer Parent { get; }

    bool HasImage(string imageName);

    /// <summary>Replaces the picture, unless the layer already holds one of that name.</summary>
    void SetImage(INovelImage image);

    INovelImage? GetImage();

    void Clear();
}

/// <summary>The layer on which movies play.</summary>
public interface IMovieLayer : ILayer
{
    Node GetTransform();
}
