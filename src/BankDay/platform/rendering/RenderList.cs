namespace BankDay.Platform;

public enum DrawKind { Sprite, Particles, Image, Label, TextField, Toggle, Overlay }

/// <summary>One thing to draw, with its place in the back-to-front order, and the mask it is drawn
/// inside of (a world rectangle), if any.</summary>
public readonly record struct DrawItem(DrawKind Kind, Component Component, int Rank, int Order, int Sequence, SpriteMask? Clip = null)
{
    /// <summary>True for things placed in virtual screen pixels (screen-space canvases, overlays) rather than through the camera.</summary>
    public bool OnScreen => Rank >= RenderList.ScreenCanvasRank;
}

/// <summary>
/// The frame's drawing order, read from the scene without changing it: sprites and particles by
/// sorting layer ("Default_Layer", "Character_Layer", "Drag_Layer"), world-space canvases, "UI_Layer",
/// screen-space canvases (by their order), then full-screen overlays, lowest depth last, then the
/// screen canvases drawn above overlays (the advertising panels). Ties keep hierarchy order. What lies beneath a <see cref="MaskedBy"/>
/// carries that mask while the mask's object is active. Reuses its storage: no allocation per frame.
/// </summary>
public sealed class RenderList
{
    public const int ScreenCanvasRank = 5;
    private const int OverlayRank = 9;
    private const int AboveOverlaysRank = 10;
    // A Comparison kept once: sorting with an IComparer wraps it in a new delegate on every call.
    private static readonly Comparison<DrawItem> Order = Compare;
    private readonly List<DrawItem> items = new();
    private int sequence;
    private bool hiddenToo;
    private SpriteMask? clip;

    public IReadOnlyList<DrawItem> Items => items;

    /// <summary>What the frame shows; with <paramref name="hiddenToo"/>, also everything the scene holds
    /// switched off, so a renderer can prepare it before it first appears.</summary>
    public void Build(Engine engine, bool hiddenToo = false)
    {
        items.Clear();
        sequence = 0;
        this.hiddenToo = hiddenToo;
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i], null, null);
        items.Sort(Order);
    }

    private void Visit(SceneObject o, Canvas? canvas, SpriteMask? clip)
    {
        if (o.IsDestroyed || (!o.ActiveSelf && !hiddenToo)) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Canvas c) canvas = c;
            else if (comps[i] is MaskedBy { Enabled: true } m) clip = m.Mask.IsLive ? m.Mask : null;
        }
        this.clip = clip;
        for (var i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (!comp.Enabled && !hiddenToo) continue;
            switch (comp)
            {
                case Sprite s when canvas is null:
                    Add(DrawKind.Sprite, s, SortingLayers.Rank(s.SortingLayer), s.SortingOrder);
                    break;
                case Sprite s:
                    AddCanvas(DrawKind.Sprite, s, canvas);
                    break;
                case ParticleEffect p when p.IsPlaying || hiddenToo:
                    Add(DrawKind.Particles, p, SortingLayers.Rank(p.SortingLayer), p.SortingOrder);
                    break;
                case Image img when canvas is not null: AddCanvas(DrawKind.Image, img, canvas); break;
                case Label l when canvas is not null: AddCanvas(DrawKind.Label, l, canvas); break;
                case TextField f when canvas is not null: AddCanvas(DrawKind.TextField, f, canvas); break;
                case Toggle t when canvas is not null: AddCanvas(DrawKind.Toggle, t, canvas); break;
                case ScreenOverlay ov: Add(DrawKind.Overlay, ov, OverlayRank, -ov.Depth); break;
            }
        }
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], canvas, clip);
    }

    private void AddCanvas(DrawKind kind, Component c, Canvas canvas) =>
        Add(kind, c, canvas.Space == CanvasSpace.World ? SortingLayers.WorldCanvasRank : canvas.AboveOverlays ? AboveOverlaysRank : ScreenCanvasRank, canvas.SortOrder);

    private void Add(DrawKind kind, Component c, int rank, int order) => items.Add(new DrawItem(kind, c, rank, order, sequence++, clip));

    private static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Rank != b.Rank) return a.Rank.CompareTo(b.Rank);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        return a.Sequence.CompareTo(b.Sequence);
    }
}
