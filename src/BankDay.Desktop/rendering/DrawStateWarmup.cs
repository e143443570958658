using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// Software GL compiles a shader the first time it draws in a new combination of target, blending
/// and kind of texture: 2 to 5 ms in that frame, and later in a scene, the frame a pop-up opens or a
/// line is first baked. Each combination the renderer uses that the first frames of a scene do not
/// reach is drawn once here, unseen, one a frame from the game's second frame on, while the menu
/// opens under the fader (the first frame, which start-up waits for, is left alone): into a little
/// texture of its own, or into the window with nothing in it.
/// </summary>
public sealed class DrawStateWarmup(Texture2D picture, Font font) : IDisposable
{
    private const int Steps = 8;
    private static readonly RlColor Nothing = new(0, 0, 0, 0);
    private RenderTexture2D target;
    private int frames;

    /// <summary>Draws the next combination; call once a frame after the frame is drawn, outside any texture or 2D mode.</summary>
    public void Step()
    {
        if (frames > Steps) return;
        // The first frame, which start-up waits for, is left alone.
        var step = frames++ - 1;
        if (step < 0) return;
        // A window-sized texture's kind (unfiltered, its sides no power of two), as the layers are.
        if (target.Id == 0) target = ColourTarget.Load(3, 3);
        switch (step)
        {
            // The pop-up layer: pictures and letters over its see-through texture, then laid over the window.
            case 0: Into(Blending.Layered, Scissored(Picture)); break;
            case 1: Into(Blending.Layered, Scissored(Letters)); break;
            case 2: Into(Blending.Window, LaidOver); break;
            // A bake's outline passes.
            case 3: Into(Blending.Outline, Letters); break;
            // Part of a layer painted afresh, and the bars of a letterboxed window, in a texture and in the window.
            case 4: Into(Blending.Unblended, Scissored(Box)); break;
            case 5: Into(Blending.Plain, Scissored(Box)); break;
            case 6: Into(Blending.Window, Box); break;
            // A picture copied into the atlas of what moves.
            case 7: Into(Blending.Unblended, Picture); break;
        }
        if (step < Steps - 1) return;
        Raylib.UnloadRenderTexture(target);
        target = default;
    }

    private enum Blending { Window, Plain, Layered, Outline, Unblended }

    private void Into(Blending blending, Action draw)
    {
        if (blending != Blending.Window) Raylib.BeginTextureMode(target);
        switch (blending)
        {
            case Blending.Layered: LayeredBlend.Over(); break;
            case Blending.Outline: LayeredBlend.Set(); break;
            case Blending.Unblended:
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                break;
        }
        draw();
        Rlgl.DrawRenderBatchActive();
        if (blending == Blending.Unblended) Rlgl.EnableColorBlend();
        if (blending is Blending.Layered or Blending.Outline) Raylib.EndBlendMode();
        if (blending != Blending.Window) Raylib.EndTextureMode();
    }

    private static Action Scissored(Action draw) => () =>
    {
        Raylib.BeginScissorMode(0, 0, 1, 1);
        draw();
        Raylib.EndScissorMode();
    };

    private void Picture() => Raylib.DrawTexturePro(picture, new Rectangle(1, 1, 1, 1), new Rectangle(0, 0, 1, 1), Vector2.Zero, 0, Nothing);

    private void Letters() => Raylib.DrawTextPro(font, "a", Vector2.Zero, Vector2.Zero, 0, 8, 0, Nothing);

    // In the window with no colour and no coverage, premultiplied: every pixel stays as it is.
    private void LaidOver()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, 1, 1), Vector2.Zero, Nothing);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
    }

    private static void Box() => Raylib.DrawRectangle(0, 0, 1, 1, Nothing);

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        target = default;
    }
}
