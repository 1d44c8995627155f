namespace Platform;

/// <summary>How much of an image to show, and from where; <see cref="whole"/> shows all of it.</summary>
public readonly record struct ImageFill(FillMethod method, float amount, int origin, bool clockwise)
{
    public static ImageFill whole => new(FillMethod.Horizontal, 1f, 0, true);

    public static ImageFill Of(Image image) => image.type == ImageType.Filled
        ? new ImageFill(image.fillMethod, image.fillAmount, image.fillOrigin, image.fillClockwise)
        : whole;
}
