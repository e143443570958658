using System.Numerics;
using BankDay.Activities;
using BankDay.Platform;
using BankDay.Shell;

namespace BankDay.Bank;

/// <summary>
/// The pen and the stamp. The pen comes in once its paper is ready; the child carries it by its body
/// but it is the nib (child 0) that must reach the signing place: then it writes the signature
/// stroke by stroke and goes away. For a bill the stamp comes in next; carried onto the stamping place,
/// it always strikes at the same spot and leaves its inked mark at the lowest point of the strike.
/// Each chain runs to its end whatever the finger does; touches wait until it is over.
/// </summary>
public sealed class SigningTools(BankScript bank)
{
    /// <summary>Where the pen comes to wait, and where it goes out of sight once it has signed (x).</summary>
    public const float PenWaitsX = 9.6f;
    public const float PenAwayX = 3.29f;
    public const float StampWaitsX = 18.15f;
    public const float StampAwayX = 22f;
    /// <summary>Where the pen stands while it signs the cheque and the bill.</summary>
    public static readonly Vector3 SigningCheque = new(18.616f, 0.387f, 0);
    public static readonly Vector3 SigningBill = new(15.401f, -0.123f, 0);
    /// <summary>The stamp strikes straight down from above the mark to the paper.</summary>
    public static readonly Vector3 StampAbove = new(14.52f, -0.05f, 0);
    public static readonly Vector3 StampDown = new(14.52f, -0.45f, 0);
    /// <summary>Seconds the pen takes over a signature, beyond <c>gameSpeed</c>.</summary>
    public const float SigningExtra = 1.5f;

    private bool penCalled;
    private bool signed;

    private static float Speed => GameManager.gameSpeed;
    private Tweens Tweens => bank.Owner.Engine!.Tweens;

    /// <summary>The pen is lifted whenever it is shown and nothing else is going on.</summary>
    public TouchCandidate LiftPen => CounterTouches.Tap("pen", () => bank.pen, static () => true,
        () => bank.Hand.Lift(bank.pen!, CounterTouches.ToolRules, CounterTouches.KeyOf(bank.penIndicator)));

    public TouchCandidate LiftStamp => CounterTouches.Tap("stamp", () => bank.stamp, () => bank.useStamp,
        () => bank.Hand.Lift(bank.stamp!, CounterTouches.ToolRules, CounterTouches.KeyOf(bank.stampIndicator)));

    /// <summary>
    /// The cheque form is filled in, or the bill popup is open: the pen slides in and waits, jiggling,
    /// for the child. It comes once per visit; a form checked again afterwards does not call it back.
    /// </summary>
    public void PenComesIn()
    {
        if (penCalled || bank.pen is not { } pen) return;
        penCalled = true;
        var forBill = bank.ServiceName == BankScript.BillPaymentPopUp;
        pen.SetActive(true);
        Tweens.Move(pen, pen.Position with { X = PenWaitsX, Z = 0 }, Speed).OnComplete(() =>
        {
            pen.Require<Animator>().Play(BankAnimations.Jelly);
            bank.Hand.stop = false;
            bank.penIndicator = forBill ? bank.sign1Indicator : bank.signIndicator;
            bank.signArea = forBill ? bank.signAreaForBill : bank.signAreaForCheque;
        });
    }

    /// <summary>While carried: the pen's nib over the signing place starts the signing (once a visit: a pen
    /// picked up again afterwards only goes back); the stamp over the stamping place starts the strike.
    /// True when a placement has started.</summary>
    public bool TryPlace(SceneObject held)
    {
        if (held == bank.pen && !signed && bank.signArea is { } place && held.ChildCount > 0 && HitTest.Overlaps(held.GetChild(0), place))
        {
            signed = true;
            LetGo(bank.penIndicator);
            bank.StartRoutine(bank.ServiceName == BankScript.BillPaymentPopUp ? SignBill(held) : SignCheque(held));
            return true;
        }
        if (held == bank.stamp && bank.stampArea is { } area && HitTest.Overlaps(held, area))
        {
            LetGo(bank.stampIndicator);
            bank.StartRoutine(Strike(held));
            return true;
        }
        return false;
    }

    private void LetGo(SceneObject? hint)
    {
        bank.Hand.LetGo();
        hint?.SetActive(false);
    }

    // The cheque is signed; the pen goes for good and the popup's close button comes. Touches stay
    // held off until it is pressed.
    private IEnumerator<Wait> SignCheque(SceneObject pen)
    {
        yield return Wait.For(Tweens.Move(pen, SigningCheque, Speed));
        yield return Wait.For(Write(pen, BankAnimations.SignCheque, bank.signature));
        if (bank.chequeBook.ChildCount > 1) bank.CompletionEffect(bank.chequeBook.GetChild(1).Position);
        yield return Wait.For(Tweens.Move(pen, bank.Hand.previousPosition, Speed));
        yield return Wait.For(Tweens.Move(pen, pen.Position with { X = PenAwayX, Z = 0 }, Speed));
        pen.SetActive(false);
        bank.closeButton.SetActive(true);
    }

    // The bill is signed; the pen waits out of sight and the stamp comes in.
    private IEnumerator<Wait> SignBill(SceneObject pen)
    {
        yield return Wait.For(Tweens.Move(pen, SigningBill, Speed));
        yield return Wait.For(Write(pen, BankAnimations.SignBill, bank.signature1));
        if (bank.signature1 is { } signed) bank.CompletionEffect(signed.Position);
        yield return Wait.For(Tweens.Move(pen, bank.Hand.previousPosition, Speed));
        yield return Wait.For(Tweens.Move(pen, pen.Position with { X = PenAwayX, Z = 0 }, Speed));
        if (bank.stamp is not { } stamp) yield break;
        stamp.SetActive(true);
        yield return Wait.For(Tweens.Move(stamp, stamp.Position with { X = StampWaitsX, Z = 0 }, Speed));
        Activities.Attention.Switch(stamp, true);
        bank.useStamp = true;
        bank.Hand.stop = false;
    }

    // The pen's writing state plays while the signature fills in from the left; then the pen stops as it is.
    private Tween Write(SceneObject pen, string state, SceneObject? signature)
    {
        var animator = pen.Require<Animator>();
        animator.Play(state);
        CounterTouches.Play(bank.penSound);
        var seconds = Speed + SigningExtra;
        var tween = signature?.Get<Image>() is { } image
            ? Tweens.Fill(image, 1f, seconds)
            : Tweens.Value(pen, 0, 1, seconds, static _ => { });
        // Stopped where the writing left it, and set to jiggle, not to write again, when next switched on.
        return tween.OnComplete(() =>
        {
            animator.Enabled = false;
            animator.Play(BankAnimations.Jelly);
            animator.Enabled = false;
        });
    }

    // Wherever the stamp met the place, it strikes at the same spot: down, the mark, up, and away.
    private IEnumerator<Wait> Strike(SceneObject stamp)
    {
        yield return Wait.For(Tweens.Move(stamp, StampAbove, Speed));
        yield return Wait.For(Tweens.Move(stamp, StampDown, Speed - 0.25f));
        Mark()?.SetActive(true);
        CounterTouches.Play(bank.stampSound);
        yield return Wait.For(Tweens.Move(stamp, StampAbove, Speed - 0.25f));
        if (bank.stampArea is { } area) bank.CompletionEffect(area.Position);
        yield return Wait.For(Tweens.Move(stamp, bank.Hand.previousPosition, Speed));
        yield return Wait.For(Tweens.Move(stamp, stamp.Position with { X = StampAwayX, Z = 0 }, Speed));
        bank.useStamp = false;
        bank.closeButton.SetActive(true);
        bank.Hand.stop = false;
    }

    // The stamp's mark is child 2 of the bill's popup.
    private SceneObject? Mark()
    {
        foreach (var popup in bank.transactionPopUp)
            if (popup.Name == BankScript.BillPaymentPopUp && popup.ChildCount > 2) return popup.GetChild(2);
        return null;
    }
}
