namespace Kestrow.Systems.Core.UIElements;

/// <summary>The base of a component that drives the image on its own object.</summary>
public abstract class ImageElement : Component
{
    private Image? _image;

    /// <summary>The image on this object, found on first use and found again if it has been destroyed.</summary>
    public Image? ThisImage => OwnComponent.Find(this, ref _image);

    public virtual void SetImage(Sprite? sprite)
    {
        if (ThisImage is { } image)
        {
            image.Sprite = sprite;
        }
    }
}
