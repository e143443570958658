using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// Blending for drawing into a texture that is itself laid over the window later (a bake, the
/// pop-up layer): colour blended by the given factors, coverage always added up as layers over one another.
/// </summary>
internal static class LayeredBlend
{
    /// <summary>Colour mixed in the usual way: what the window would show, with coverage to lay it over with.</summary>
    public static void Over() => Begin(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA);

    /// <summary>Colour set to what is drawn (an outline of one colour), coverage added up.</summary>
    public static void Set() => Begin(Rlgl.ONE, Rlgl.ZERO);

    private static void Begin(int source, int destination)
    {
        Rlgl.SetBlendFactorsSeparate(source, destination, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }
}
