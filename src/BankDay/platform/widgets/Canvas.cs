namespace BankDay.Platform;

public enum CanvasSpace { Screen, World }

/// <summary>
/// A root for widgets. Screen canvases use virtual pixels with the origin at the screen's centre and
/// y up, and draw above the world; world canvases place their widgets with their own transform (give
/// the canvas object a scale such as 0.01 to work in pixels) and move and zoom with the camera.
/// Higher <see cref="SortOrder"/> draws later among canvases of the same space.
/// <see cref="AboveOverlays"/> puts a screen canvas over the full-screen overlays too (the fade): what
/// the system itself draws over the game, such as adverts, is never hidden by the game's own fade.
/// </summary>
public sealed class Canvas : Component
{
    public Canvas(CanvasSpace space, int sortOrder = 0)
    {
        Space = space;
        SortOrder = sortOrder;
    }

    public CanvasSpace Space { get; }
    public int SortOrder { get; set; }
    public bool AboveOverlays { get; init; }
}
