using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Driving;

/// <summary>
/// A dial or handle that turns one way only, <see cref="GameManager.anticlockwise"/>'s way, and once
/// it has been turned far enough tells the scene's controller. Every drag frame in which the finger
/// turns it the allowed way is one step: the control follows the finger and <see cref="count"/> goes
/// up by one, whatever the angle covered; a still finger or a wrong-way move neither counts nor
/// undoes, and stops the ratchet sound. At <see cref="StepsToComplete"/> steps the controller on the
/// main camera is told through <see cref="ITurnCompletion"/>.
/// <para>To use one: give the object a sprite and a <see cref="BoxCollider"/> (switch it off until the
/// control may be turned), add <c>new handleRotation { nutSound = ..., indicator = ... }</c>, set
/// <see cref="GameManager.anticlockwise"/> before offering it, and implement
/// <see cref="ITurnCompletion"/> on the controller of the main camera.</para>
/// </summary>
public sealed class handleRotation : TurningControl
{
    public const int StepsToComplete = 90;

    /// <summary>Turn steps made since the last reset; one count for every control of this kind, as one is turned at a time.</summary>
    public static int count;

    /// <summary>Starts the count again from 0.</summary>
    public static void resetcount() => count = 0;

    protected internal override void Awake()
    {
        base.Awake();
        count = 0;
    }

    protected override void Drag()
    {
        var target = Target;
        var delta = DeltaAngle(Angle, target);
        var anticlockwise = GameManager.anticlockwise;
        if (anticlockwise ? delta > 0 : delta < 0)
        {
            count++;
            TurnTo(target);
            if (!once)
            {
                if (nutSound is not null) SoundManager.instance?.PlayLoop(nutSound);
                once = true;
            }
            if (anticlockwise) Engine.Log.Line("here");
        }
        else
        {
            SoundManager.instance?.StopLoop();
            once = false;
        }
        if (count >= StepsToComplete) Complete();
        RaiseMove();
    }

    private void Complete()
    {
        count = 0;
        Engine.Log.Line("destroy");
        SoundManager.instance?.StopLoop();
        once = false;
        if (Receiver() is { } controller && controller.TurnedToTheEnd(this))
        {
            stop = false;
            resetcount();
        }
    }

    private ITurnCompletion? Receiver()
    {
        if (Engine.MainCamera?.Owner is not { } camera) return null;
        var comps = camera.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is ITurnCompletion receiver && comps[i].IsLive) return receiver;
        return null;
    }
}
