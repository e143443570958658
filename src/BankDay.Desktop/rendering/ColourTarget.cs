using Raylib_cs;

namespace BankDay.Desktop.Rendering;

/// <summary>
/// A texture to draw into with only a colour buffer. Raylib's render textures come with a depth
/// buffer as large as the colour one, which 2D drawing never tests against but clearing fills all
/// the same: a window-sized layer held twice over for nothing.
/// </summary>
public static class ColourTarget
{
    /// <summary>A render texture of <paramref name="width"/> x <paramref name="height"/> RGBA pixels and no depth; Raylib's own if the driver will not take one without.</summary>
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var id = Rlgl.LoadFramebuffer();
        if (id == 0) return Raylib.LoadRenderTexture(width, height);
        Rlgl.EnableFramebuffer(id);
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Rlgl.FramebufferAttach(id, texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = texture.Id != 0 && Rlgl.FramebufferComplete(id);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D { Id = id, Texture = texture };
        if (complete) return target;
        Raylib.UnloadRenderTexture(target);
        return Raylib.LoadRenderTexture(width, height);
    }
}
