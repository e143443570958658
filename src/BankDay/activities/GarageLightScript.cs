using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// Daylight on the garage floor that grows as the roller door rises: its sprite's opacity follows how
/// far the door has gone up, from none while shut to full at <see cref="rise"/> world units. Runs
/// after the tweens of the frame before it, so it trails the door by at most one frame.
/// </summary>
public sealed class GarageLightScript : Behaviour
{
    public SceneObject door = null!;
    /// <summary>How far the door rises when fully open, in world units.</summary>
    public float rise = 2f;

    private Sprite sprite = null!;
    private float shutY;
    private float shown = -1;

    protected internal override void Awake()
    {
        sprite = Owner.Require<Sprite>();
        shutY = door.Position.Y;
        Follow();
    }

    protected internal override void Update() => Follow();

    private void Follow()
    {
        var open = Math.Clamp((door.Position.Y - shutY) / rise, 0f, 1f);
        if (open == shown) return;
        shown = open;
        sprite.Color = Color.White.WithAlpha(open);
    }
}
