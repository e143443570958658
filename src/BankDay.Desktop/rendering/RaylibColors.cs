/*
 * Turns float colours into Raylib's byte colours, channel by channel.
 */
using PColor = BankDay.Platform.Color;

namespace BankDay.Desktop.Rendering;

public static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this PColor c) =>
        new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    /// <summary>
    /// Rounds rather than truncates, so 0.5 gives 128; 1.2 clamps to 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
