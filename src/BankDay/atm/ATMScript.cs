using System.Numerics;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Atm;

/// <summary>
/// The ATM visit's controller, on the main camera beside <see cref="BankScript"/>; off until the bank
/// hands a customer over. Until the machine itself can be used, the visit is a short look at the
/// ATM: a moment later the view fades back to the hall and the bank takes the customer out again.
/// </summary>
public sealed class ATMScript : Behaviour
{
    /// <summary>Where the view returns to in the hall.</summary>
    public static readonly Vector3 HallView = new(1.5f, 0, -10);

    public SceneObject? ATM;
    public SceneObject? atmIndicator;
    private bool visiting;

    public ATMScript() => Enabled = false;

    protected internal override void Update()
    {
        if (visiting) return;
        visiting = true;
        StartRoutine(BackToTheHall());
    }

    private IEnumerator<Wait> BackToTheHall()
    {
        yield return Wait.Seconds(1.5f);
        var fader = ScreenFader.instance;
        if (fader is not null) fader.FadingDirection = 1;
        yield return Wait.RealSeconds(fader?.FadingSpeed ?? 0);
        atmIndicator?.SetActive(false);
        if (ATM?.Get<BoxCollider>() is { } box) box.Enabled = false;
        var move = Engine.Tweens.Move(Owner, HallView, GameManager.gameSpeed);
        yield return Wait.For(move);
        if (ScreenFader.instance is { } f) f.FadingDirection = -1;
        var bank = Owner.Require<BankScript>();
        bank.Enabled = true;
        bank.EnterBank();
        Enabled = false;
        visiting = false;
    }
}
