using System.Numerics;

namespace BankDay.Platform;

/// <summary>
/// A book lying open, its spine at the object's origin. Each page hangs on the spine with its front
/// (child 0) reaching right and its back (child 1, mirrored in x by the builder so it reads) shown
/// once the page has turned over. A press on the right half takes the top page there, on the left
/// half the last page turned; the page then follows the finger, folding about the spine, and when
/// let go it falls over to the side the finger left it on. Needs a <see cref="PointerShape"/> and a
/// box over both halves on the same object. Pages are listed top first.
/// </summary>
public sealed class PageTurningBook : Behaviour
{
    private const float FallSeconds = 0.3f;
    private SceneObject? held;
    private float fold = 1;
    private int falling;

    public List<SceneObject> Pages { get; } = new();
    /// <summary>Width of a page in the book's local units.</summary>
    public float PageWidth { get; set; } = 1;
    /// <summary>Off, the book ignores the pointer (a page already on its way still lands).</summary>
    public bool Interactive { get; set; } = true;
    /// <summary>How many pages lie turned on the left.</summary>
    public int TurnedCount { get; private set; }
    public bool AllTurned => TurnedCount == Pages.Count;
    public bool IsDragging => held is not null;

    /// <summary>A page has been taken by the finger.</summary>
    public event Action? DragStarted;
    /// <summary>The finger let go of the page (it now falls over, or back).</summary>
    public event Action? DragEnded;
    /// <summary>A page has landed; the argument is the number of pages now turned.</summary>
    public event Action<int>? PageTurned;

    protected internal override void Awake()
    {
        var shape = Owner.Require<PointerShape>();
        shape.Pressed += Press;
        shape.Dragged += Drag;
        shape.Released += Release;
        foreach (var page in Pages) Fold(page, 1);
    }

    private void Press(Vector3 world)
    {
        if (!Interactive || held is not null || falling > 0) return;
        var x = LocalX(world);
        if (x >= 0 && TurnedCount < Pages.Count) { held = Pages[TurnedCount]; fold = 1; }
        else if (x < 0 && TurnedCount > 0) { held = Pages[TurnedCount - 1]; fold = -1; }
        else return;
        // The page in the finger is drawn over every other page.
        held.SetParent(held.Parent, keepWorld: false);
        DragStarted?.Invoke();
    }

    private void Drag(Vector3 world)
    {
        if (held is null) return;
        fold = Math.Clamp(LocalX(world) / PageWidth, -1f, 1f);
        Fold(held, fold);
    }

    private void Release(Vector3 world)
    {
        if (held is not { } page) return;
        held = null;
        DragEnded?.Invoke();
        var from = fold;
        var to = from < 0 ? -1f : 1f;
        var wasTurned = Pages.IndexOf(page) < TurnedCount;
        falling++;
        Engine.Tweens.Value(page, from, to, FallSeconds * MathF.Abs(to - from) / 2 + 0.05f, k => Fold(page, k), Ease.OutQuad).OnComplete(() =>
        {
            falling--;
            var turned = to < 0;
            if (turned == wasTurned) return;
            TurnedCount += turned ? 1 : -1;
            PageTurned?.Invoke(TurnedCount);
        });
    }

    // The page's width follows the fold; its far face shows once it has crossed the spine, a little
    // shaded while it stands up.
    private static void Fold(SceneObject page, float k)
    {
        var squeeze = MathF.Abs(k) < 0.02f ? 0.02f * MathF.Sign(k == 0 ? 1 : k) : k;
        page.LocalScale = new Vector3(squeeze, 1, 1);
        var front = page.GetChild(0);
        var back = page.GetChild(1);
        front.SetActive(k >= 0);
        back.SetActive(k < 0);
        var shade = Color.White.Darker(0.3f * (1 - MathF.Abs(k)));
        if ((k >= 0 ? front : back).Get<Image>() is { } face) face.Color = shade;
    }

    private float LocalX(Vector3 world) =>
        Matrix4x4.Invert(Owner.WorldMatrix, out var inverse) ? Vector3.Transform(world, inverse).X : 0;
}
