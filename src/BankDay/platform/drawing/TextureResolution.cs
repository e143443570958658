namespace BankDay.Platform;

/// <summary>What to do about a picture's texture when it is wanted at a resolution.</summary>
public enum TextureNeed
{
    /// <summary>Draw the texture it has.</summary>
    Keep,
    /// <summary>Draw the texture it has, and make a finer one in the background.</summary>
    Later,
    /// <summary>Wait for the finer one being made in the background.</summary>
    AwaitRenewal,
    /// <summary>Make a finer one before drawing.</summary>
    Now,
}

/// <summary>
/// When a picture's texture is made again, and how urgently: the rule the window's texture cache
/// follows. Resolutions are window pixels per picture unit. A texture is drawn near 1:1 with
/// bilinear filtering and no mipmaps, so it may be a little coarser than drawn, or up to twice as fine.
/// </summary>
public static class TextureResolution
{
    public static bool TooCoarse(float have, float shown) => have < shown * 0.95f;

    // A texture drawn up to this much larger than it was made (a hint's pulse, a nudge) still
    // serves, a touch soft, for the frame or two until a finer one is made in the background:
    // remaking it before drawing stalls the frame.
    private const float Stopgap = 1.25f;

    // Drawn at under half its size, a texture without mipmaps would shimmer.
    public static bool TooFine(float have, float shown) => have > shown * 2;

    /// <summary>
    /// The need of a texture made at <paramref name="have"/> (<paramref name="capped"/>: cut to the
    /// largest side a texture may have, so no finer one can be made) for a picture drawn at
    /// <paramref name="now"/> this frame and at <paramref name="soon"/> once its zoom or growth has
    /// ended. While the camera is <paramref name="zooming"/>, a coarse texture serves until the
    /// finer one arrives; otherwise one a little coarse does. <paramref name="renewing"/> is the resolution being made in the background, if any.
    /// </summary>
    public static TextureNeed For(float have, bool capped, float soon, float now, bool zooming, float? renewing)
    {
        if (capped || !TooCoarse(have, soon)) return TextureNeed.Keep;
        var urgent = !zooming && TooCoarse(have * Stopgap, now);
        if (renewing is { } coming)
            return !urgent ? TextureNeed.Keep : TooCoarse(coming, now) ? TextureNeed.Now : TextureNeed.AwaitRenewal;
        return urgent ? TextureNeed.Now : TextureNeed.Later;
    }
}
