using System.Numerics;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;

namespace BankDay.Tests.Soak;

/// <summary>
/// A child who will not sit still: taps on whatever button or thing is shown (more often than anywhere
/// else), double taps, long presses, drags things about or wanders with them all over the screen,
/// presses and lets go in one frame (or lets go and presses again in one, or lets go of a thing and
/// taps elsewhere in one), types whatever comes to hand into a field it has tapped (and now and then
/// with no field at all), hits the back key now and then, and sometimes wanders off to
/// another window for a while and comes back (the game's window loses focus). Each <see cref="Act"/> queues
/// one such gesture, frame by frame; the caller steps a
/// frame per item. The leave button of the quit question is the one thing the child is kept away from.
/// </summary>
internal sealed class RestlessChild(GameHarness h, Random rnd)
{
    public IEnumerable<Unit> Act()
    {
        if (h.Engine.FocusedField is not null && rnd.Next(2) == 0) return TypeSomething();
        // The keyboard answers beside the fields too (the ATM's keypad takes digits and Enter).
        if (rnd.Next(40) == 0) return TypeSomething();
        var roll = rnd.NextDouble();
        if (roll < 0.28) return Tap(ButtonPoint() ?? AnyPoint(), rnd.Next(1, 6));
        if (roll < 0.36) return Tap(ThingPoint() ?? AnyPoint(), rnd.Next(1, 6));
        if (roll < 0.44) return Tap(AnyPoint(), rnd.Next(1, 6));
        if (roll < 0.51) return DoubleTap(ButtonPoint() ?? ThingPoint() ?? AnyPoint());
        if (roll < 0.57) return LongPress(rnd.Next(2) == 0 ? ButtonPoint() ?? AnyPoint() : ThingPoint() ?? AnyPoint());
        if (roll < 0.72) return Drag();
        if (roll < 0.82) return Wander();
        if (roll < 0.86) return BackKey();
        if (roll < 0.89) return PressAndLetGoAtOnce(ButtonPoint() ?? AnyPoint());
        if (roll < 0.92) return rnd.Next(2) == 0 ? LetGoAndPressAgainAtOnce(ButtonPoint() ?? AnyPoint()) : LetGoAndTapAtOnce();
        if (roll < 0.93) return LookAway(rnd.Next(10, 300));
        return Idle(rnd.Next(5, 60));
    }

    public readonly record struct Unit;

    private IEnumerable<Unit> Tap(Vector2 at, int hold)
    {
        h.PressScreen(at);
        for (var i = 0; i < hold; i++) yield return default;
        h.ReleaseScreen(at);
        yield return default;
    }

    private IEnumerable<Unit> DoubleTap(Vector2 at)
    {
        foreach (var f in Tap(at, 1)) yield return f;
        foreach (var f in Idle(rnd.Next(0, 5))) yield return f;
        foreach (var f in Tap(Jitter(at, 6), 1)) yield return f;
    }

    private IEnumerable<Unit> LongPress(Vector2 at)
    {
        h.PressScreen(at);
        var frames = rnd.Next(40, 150);
        for (var i = 0; i < frames; i++)
        {
            if (i % 10 == 9) h.MoveScreen(Jitter(at, 4));
            yield return default;
        }
        h.ReleaseScreen(at);
        yield return default;
    }

    // From a thing, a button or anywhere to anywhere, or, as a child who has got the idea, from a
    // thing to a place of its own kind; let go there.
    private IEnumerable<Unit> Drag()
    {
        var thing = rnd.Next(3) > 0 ? Thing() : null;
        var from = thing is not null ? PointOf(thing) : rnd.Next(2) == 0 ? ButtonPoint() ?? AnyPoint() : AnyPoint();
        var to = rnd.Next(4) switch
        {
            0 => AnyPoint(),
            1 => Thing() is { } other ? PointOf(other) : AnyPoint(),
            _ => Thing(t => t != thing && t.Owner.Tag == thing?.Owner.Tag) is { } kin ? PointOf(kin) : AnyPoint(),
        };
        var frames = rnd.Next(3, 40);
        h.PressScreen(from);
        yield return default;
        for (var i = 1; i <= frames; i++)
        {
            h.MoveScreen(Vector2.Lerp(from, to, i / (float)frames));
            yield return default;
        }
        h.ReleaseScreen(to);
        yield return default;
    }

    // Presses on a thing (or anywhere) and, without letting go, drifts from one thing or point to
    // another, easing towards each like a hand that changes its mind; lets go wherever it is.
    private IEnumerable<Unit> Wander()
    {
        var at = ThingPoint() ?? AnyPoint();
        var aim = at;
        h.PressScreen(at);
        yield return default;
        for (var frames = rnd.Next(10, 120); frames > 0; frames--)
        {
            if (rnd.Next(25) == 0) aim = rnd.Next(3) == 0 ? ThingPoint() ?? AnyPoint() : AnyPoint();
            at = Allowed(Vector2.Lerp(at, aim, 0.25f));
            h.MoveScreen(at);
            yield return default;
        }
        h.ReleaseScreen(at);
        yield return default;
    }

    // Whatever comes to hand on the keyboard: letters, digits, commas, spaces, an accent, a smiley,
    // backspaces, tabs, Enter, now and then a long run of it.
    private const string Keys = "abcXYZ0123456789,,, -/éZö\b\b\t\n";
    private IEnumerable<Unit> TypeSomething()
    {
        var length = rnd.Next(4) == 0 ? rnd.Next(20, 60) : rnd.Next(1, 6);
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < length; i++)
            if (rnd.Next(30) == 0) text.Append("\U0001F600");
            else text.Append(Keys[rnd.Next(Keys.Length)]);
        h.Input.Type(text.ToString());
        yield return default;
    }

    private IEnumerable<Unit> BackKey()
    {
        h.Input.Back();
        yield return default;
    }

    private IEnumerable<Unit> PressAndLetGoAtOnce(Vector2 at)
    {
        h.PressScreen(at);
        h.ReleaseScreen(at);
        yield return default;
    }

    // Lifts the finger and puts it down again on something else within one frame, a quick second
    // touch, and drags that along a little.
    private IEnumerable<Unit> LetGoAndPressAgainAtOnce(Vector2 at)
    {
        h.PressScreen(at);
        for (var i = rnd.Next(1, 4); i > 0; i--) yield return default;
        var again = ThingPoint() ?? AnyPoint();
        h.ReleaseScreen(at);
        h.PressScreen(again);
        yield return default;
        var to = AnyPoint();
        var frames = rnd.Next(3, 20);
        for (var i = 1; i <= frames; i++)
        {
            h.MoveScreen(Vector2.Lerp(again, to, i / (float)frames));
            yield return default;
        }
        h.ReleaseScreen(to);
        yield return default;
    }

    // Carries a thing a little, then lets go and taps somewhere else, all within one frame.
    private IEnumerable<Unit> LetGoAndTapAtOnce()
    {
        var from = ThingPoint() ?? AnyPoint();
        h.PressScreen(from);
        yield return default;
        var to = Jitter(from, 40);
        for (var i = 1; i <= 4; i++)
        {
            h.MoveScreen(Vector2.Lerp(from, to, i / 4f));
            yield return default;
        }
        var tap = ButtonPoint() ?? AnyPoint();
        h.ReleaseScreen(to);
        h.PressScreen(tap);
        h.ReleaseScreen(tap);
        yield return default;
    }

    private IEnumerable<Unit> LookAway(int frames)
    {
        h.Input.FocusLost();
        for (var i = 0; i < frames; i++) yield return default;
        h.Input.FocusBack();
        yield return default;
    }

    private static IEnumerable<Unit> Idle(int frames)
    {
        for (var i = 0; i < frames; i++) yield return default;
    }

    private Vector2 AnyPoint() => Allowed(new Vector2((float)rnd.NextDouble() * Camera.ScreenWidth, (float)rnd.NextDouble() * Camera.ScreenHeight));

    private Vector2 Jitter(Vector2 at, float pixels) =>
        Allowed(at + new Vector2((float)(rnd.NextDouble() * 2 - 1) * pixels, (float)(rnd.NextDouble() * 2 - 1) * pixels));

    // The middle of a button the child can see, pressable or not.
    private Vector2? ButtonPoint()
    {
        var shown = Live<Button>().Where(b => b.Owner.Name != ExitPopUpLayout.YesName).Cast<Widget>().Concat(Live<VirtualControl>())
            .Select(b => b.ScreenRect(h.Engine.MainCamera)).Where(r => r.Size.X > 1 && r.Size.Y > 1).ToList();
        if (shown.Count == 0) return null;
        return Allowed(Jitter(shown[rnd.Next(shown.Count)].Center, 10));
    }

    // Something in the world that takes touches (the case, an item, a place in the case).
    private BoxCollider? Thing(Func<BoxCollider, bool>? which = null)
    {
        var things = Live<BoxCollider>().Where(which ?? (_ => true)).ToList();
        return things.Count == 0 ? null : things[rnd.Next(things.Count)];
    }

    private Vector2? ThingPoint() => Thing() is { } thing ? PointOf(thing) : null;

    private Vector2 PointOf(BoxCollider thing) => Allowed(AutoplayKit.TouchPoint(h.Engine, thing.Owner));

    private List<T> Live<T>() where T : Component =>
        h.Engine.Roots.SelectMany(r => r.GetAllInChildren<T>()).Where(c => c.IsLive).ToList();

    // Anywhere but on the leave button, which would end the game for good.
    private Vector2 Allowed(Vector2 at)
    {
        if (h.Engine.Find(ExitPopUpLayout.YesName) is { } leave && leave.Require<Button>().IsLive &&
            leave.Require<Button>().ScreenRect(h.Engine.MainCamera).Contains(new Vector3(at, 0)))
            return new Vector2(Camera.ScreenWidth - at.X, at.Y);
        return at;
    }
}
