using BankDay.Platform;

namespace BankDay.Activities;

/// <summary>
/// The "pick me" animations that objects play while they wait. Controllers only switch them on and
/// off; switching off leaves the object as the animation last posed it.
/// </summary>
public static class Attention
{
    public static void Switch(SceneObject o, bool on)
    {
        if (o.Get<Animator>() is { } animator) animator.Enabled = on;
    }

    public static void Switch(IReadOnlyList<SceneObject> objects, bool on)
    {
        for (var i = 0; i < objects.Count; i++) Switch(objects[i], on);
    }
}
