using System.Numerics;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Sound;
using static BankDay.Tests.Bank.CounterPlay;

namespace BankDay.Tests.Bank;

/// <summary>The pen signing the cheque and the bill, and the stamp striking the bill.</summary>
public class SigningTests
{
    [Fact]
    public void Only_the_pens_tip_signs_and_a_pen_let_go_elsewhere_goes_back_and_stays_there()
    {
        var play = new CounterPlay(Service.Cheque).UntilThePenWaits();
        var bank = play.Bank;
        var pen = bank.pen!;
        var waiting = pen.Position;
        var signature = bank.signature!.Require<Image>();

        // The body lies right across the signing place; the nib is down to the left of it.
        play.DragPenNibTo(bank.signArea!.Position + new Vector3(-1.0f, -0.95f, 0), release: false);
        Assert.Same(pen, bank.Hand.selectedItem);
        Assert.True(bank.signIndicator!.ActiveInHierarchy);
        Assert.Equal(SortingLayers.UI, pen.Require<Sprite>().SortingLayer);
        play.H.Release().Step();
        Assert.Equal(0, signature.FillAmount);
        Assert.Equal(waiting, pen.Position);
        Assert.Equal(SortingLayers.Character, pen.Require<Sprite>().SortingLayer);
        Assert.True(pen.Require<Animator>().Enabled);
        Assert.False(bank.signIndicator.ActiveInHierarchy);

        // A finger put down on empty space and moved carries nothing.
        play.H.Press(new Vector3(11, 1.5f, 0)).Step();
        for (var i = 1; i <= 10; i++) play.H.Move(new Vector3(11 + 0.2f * i, 1.5f, 0)).Step();
        play.H.Release().Step();
        Assert.Equal(waiting, pen.Position);

        play.DragPenNibTo(bank.signArea.Position);
        play.H.StepUntil(() => signature.FillAmount > 0, 2, "the signing");
        Assert.Contains(SoundLibrary.PenScribble.Name, play.H.Played);
    }

    [Fact]
    public void The_pen_writes_the_signature_stroke_by_stroke_and_touches_wait_until_the_close_button()
    {
        var play = new CounterPlay(Service.Cheque).UntilThePenWaits();
        var bank = play.Bank;
        var pen = bank.pen!;
        var signature = bank.signature!.Require<Image>();
        play.DragPenNibTo(bank.signArea!.Position);
        play.H.StepUntil(() => signature.FillAmount > 0.4f, 3, "half the signature");

        // The nib stands where the ink has come to.
        var revealed = signature.ScreenRect(play.Camera);
        var edge = revealed.Min.X + revealed.Size.X * signature.FillAmount;
        Assert.InRange(play.H.ToScreen(pen.GetChild(0).Position).X, edge - 12, edge + 12);

        play.H.Tap(pen);
        Assert.Null(bank.Hand.selectedItem);
        play.H.StepUntil(() => bank.closeButton.ActiveInHierarchy, 4, "the close button");
        Assert.Equal(1, signature.FillAmount);
        Assert.False(pen.ActiveInHierarchy);
        play.H.Wait(2);
        play.H.Tap(bank.chequeBook);
        Assert.True(bank.Hand.stop);
        play.H.Tap(bank.closeButton);
        Assert.True(bank.giveCheque && !bank.Hand.stop && bank.cheque!.ActiveInHierarchy);
    }

    // Found by the soak: a press beside the game (on the window's border) reached the pen put away
    // off the left edge; let go, it went on writing the bill's signature where it lay.
    [Fact]
    public void A_pen_put_away_and_picked_up_again_signs_no_more_and_goes_back_where_it_lay()
    {
        var play = new CounterPlay(Service.Bill).AutoplayUntil(b => b.closeButton.ActiveInHierarchy, "the bill signed and stamped");
        var bank = play.Bank;
        var pen = bank.pen!;
        var away = pen.Position;
        Assert.Equal(SigningTools.PenAwayX, away.X, 3);

        play.DragPenNibTo(bank.signArea!.Position, release: false);
        Assert.Same(pen, bank.Hand.selectedItem);
        play.H.Release().Step();
        Assert.Equal(away, pen.Position);
        play.H.Wait(4);
        Assert.Equal(away, pen.Position);
        Assert.Equal(BankAnimations.Jelly, pen.Require<Animator>().CurrentState);
        Assert.False(bank.useStamp);
    }

    [Fact]
    public void The_stamp_strikes_at_its_own_place_in_two_quarter_second_moves_and_leaves_its_mark_at_the_bottom()
    {
        var play = new CounterPlay(Service.Bill).AutoplayUntil(b => b.takeBill, "the bill on the counter");
        var bank = play.Bank;
        var pen = bank.pen!;
        play.H.Tap(bank.bill!);
        // The pen slides in from beyond the edge; caught on the way, it could be left out of reach.
        play.H.StepUntil(() => pen.Position.X > 8.5f, 1, "the pen coming into view");
        play.H.Tap(pen);
        Assert.Null(bank.Hand.selectedItem);
        play.H.StepUntil(() => !bank.Hand.stop, 1, "the pen come in");
        play.DragPenNibTo(bank.signArea!.Position);
        play.H.StepUntil(() => bank.useStamp && !bank.Hand.stop, 6, "the stamp come in");

        var stamp = bank.stamp!;
        var mark = bank.transactionPopUp.Single(p => p.Name == BankScript.BillPaymentPopUp).GetChild(2);
        var area = bank.stampArea!.Require<BoxCollider>().WorldBounds;
        // Met at the far right of its place, it still strikes at the same spot.
        play.H.DragTo(stamp, new Vector3(area.Max.X + 0.5f, area.Center.Y, 0));
        play.H.Release().Step();
        play.H.StepUntil(() => stamp.Position == SigningTools.StampAbove, 2, "the stamp over its spot");
        Assert.False(mark.ActiveInHierarchy);
        var above = play.H.Engine.Time.Time;
        play.H.StepUntil(() => mark.ActiveInHierarchy, 1, "the mark");
        Assert.InRange(play.H.Engine.Time.Time - above, 0.24, 0.27);
        Assert.Equal(SigningTools.StampDown, stamp.Position);
        Assert.Equal(SoundLibrary.StampThump.Name, play.H.Played[^1]);
        var down = play.H.Engine.Time.Time;
        play.H.StepUntil(() => stamp.Position == SigningTools.StampAbove, 1, "the stamp lifted");
        Assert.InRange(play.H.Engine.Time.Time - down, 0.24, 0.27);
        play.H.StepUntil(() => bank.closeButton.ActiveInHierarchy, 3, "the close button");
        Assert.False(bank.useStamp || bank.Hand.stop);
        Assert.Equal(SigningTools.StampAwayX, stamp.Position.X, 3);
    }
}
