using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// Routes the primary pointer and typed text to widgets (frame step 3). The topmost widget under a
/// press takes it: screen canvases above world canvases, higher canvas order above lower, later
/// children above earlier. A click needs press and release on the same live, interactable button.
/// </summary>
internal sealed class WidgetEvents
{
    private readonly List<Widget> widgets;
    private Widget? pressed;

    /// <param name="widgets">the scene's widgets, kept up to date by the engine</param>
    public WidgetEvents(List<Widget> widgets) => this.widgets = widgets;

    public TextField? Focused { get; private set; }

    public void Reset()
    {
        pressed = null;
        Focused = null;
    }

    public void Dispatch(in InputState input, Camera? camera)
    {
        if (input.WentDown) Press(input.Position, camera);
        if (input.WentUp) Release(input.Position, camera);
        if (Focused is { } field)
        {
            if (!field.IsLive)
            {
                // Hidden or switched off mid-edit: the edit ends as if the child had pressed elsewhere.
                field.EndEdit();
                Focused = null;
            }
            else if (!field.IsFocused) Focused = null;
            else if (input.Typed.Length > 0) TypeInto(field, input.Typed);
        }
    }

    // Typing after a Tab goes on in the next field of the form, if it can take it; a chain of
    // fields that cannot ends the edit.
    private void TypeInto(TextField field, string typed)
    {
        var rest = field.Type(typed);
        for (var hops = 0; rest is not null && hops < widgets.Count; hops++)
        {
            var next = field.Next;
            if (next is null || next == field || !next.IsLive || !next.Interactable) { rest = null; break; }
            field = next;
            field.IsFocused = true;
            rest = field.Type(rest);
        }
        Focused = field.IsFocused ? field : null;
    }

    public void Focus(TextField field)
    {
        if (!field.IsLive || !field.Interactable || field.Canvas is null) return;
        if (Focused is not null && Focused != field) Focused.EndEdit();
        field.IsFocused = true;
        Focused = field;
    }

    private void Press(Vector2 at, Camera? camera)
    {
        var hit = TopmostAt(at, camera);
        if (Focused is not null && Focused != hit)
        {
            Focused.EndEdit();
            Focused = null;
        }
        pressed = hit;
        switch (hit)
        {
            case Button b: b.IsHeld = true; break;
            case TextField f when f.Interactable:
                f.IsFocused = true;
                Focused = f;
                break;
        }
    }

    private void Release(Vector2 at, Camera? camera)
    {
        var was = pressed;
        pressed = null;
        if (was is Button b) b.IsHeld = false;
        if (was is null || TopmostAt(at, camera) != was) return;
        switch (was)
        {
            case Button button: button.Click(); break;
            case Toggle t when t.IsLive && t.Interactable: t.IsOn = !t.IsOn; break;
        }
    }

    /// <summary>A live blocking image (a popup's backdrop or panel, a test advert) covers the point.</summary>
    public bool BlockedAt(Vector2 at, Camera? camera)
    {
        for (var i = 0; i < widgets.Count; i++)
            if (widgets[i] is Image { BlocksPointer: true } img && img.IsLive && img.Canvas is not null && Covers(img, at, camera))
                return true;
        return false;
    }

    // A widget scaled to nothing is hidden, not a one-pixel target.
    private static bool Covers(Widget w, Vector2 at, Camera? camera)
    {
        var rect = w.ScreenRect(camera);
        return rect.Size.X > 0.5f && rect.Size.Y > 0.5f && rect.Contains(new Vector3(at, 0));
    }

    private Widget? TopmostAt(Vector2 at, Camera? camera)
    {
        Widget? best = null;
        for (var i = 0; i < widgets.Count; i++)
        {
            var w = widgets[i];
            if (w is not (Button or TextField or Toggle or Image { BlocksPointer: true })) continue;
            if (!w.IsLive || w.Canvas is null) continue;
            if (!Covers(w, at, camera)) continue;
            if (best is null || DrawsOver(w, best)) best = w;
        }
        return best;
    }

    private static bool DrawsOver(Widget a, Widget b)
    {
        var ca = a.Canvas!;
        var cb = b.Canvas!;
        if (ca.Space != cb.Space) return ca.Space == CanvasSpace.Screen;
        if (ca.SortOrder != cb.SortOrder) return ca.SortOrder > cb.SortOrder;
        return HierarchyOrder.Compare(a.Owner, b.Owner) > 0;
    }
}

/// <summary>Depth-first drawing order of objects: parents before children, earlier siblings first.</summary>
internal static class HierarchyOrder
{
    public static int Compare(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        var pa = Chain(a);
        var pb = Chain(b);
        var n = Math.Min(pa.Count, pb.Count);
        for (var i = 0; i < n; i++)
        {
            if (pa[i] == pb[i]) continue;
            if (i == 0) return RootIndex(pa[0]).CompareTo(RootIndex(pb[0]));
            return pa[i].SiblingIndex.CompareTo(pb[i].SiblingIndex);
        }
        return pa.Count.CompareTo(pb.Count);
    }

    private static List<SceneObject> Chain(SceneObject o)
    {
        var list = new List<SceneObject>();
        for (var p = o; p is not null; p = p.Parent) list.Add(p);
        list.Reverse();
        return list;
    }

    private static int RootIndex(SceneObject root) => root.Engine?.RootIndex(root) ?? 0;
}
