namespace Velora.UI;

/// <summary>Shows a blurred copy of a texture, made once for each texture it is given.</summary>
public sealed class GaussianBlur(float radius = 12) : Picture(PictureFit.Cover)
{
    public void SetTexture(Texture texture) => Texture = texture.Blurred(radius);

    public void Release() => Texture = null;
}
