/*
 * Plays the counter services through CounterPlay and checks the account balance at the moments
 * when it may change. The autoplayer brings the customer in and fills the form, then the test
 * taps, drags and turns until the home and replay buttons can be pressed; the balance inquiry is
 * left to BankPlay from start to finish. Deposits and cheques pass through the vault, where the
 * order is fixed: dial, handle, door, bundle, door, handle, dial. The balance lives in the static
 * GameManager, so the tests set it through the CounterPlay constructor or, for cheques, just
 * before the paper is handed over.
 */
using System.Numerics;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;
using static BankDay.Tests.Bank.CounterPlay;

namespace BankDay.Tests.Bank;

/// <summary>Each counter service played from the customer's arrival to the home and replay buttons, with the balance after it.</summary>
public class CounterServiceTests
{
    /// <summary>
    /// Starting from 2500 as well as 0 tells setting the balance from adding to it: adding would
    /// end at 3500.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2500)]
    public void Opening_an_account_hands_over_the_form_then_the_bank_book_and_leaves_exactly_1000_whatever_was_there(int before)
    {
        var play = new CounterPlay(Service.AccountOpening, before).AutoplayUntil(b => b.takeform, "the account form on the counter");
        var bank = play.Bank;
        var form = bank.accountOpeningForm!;
        Assert.True(form.ActiveInHierarchy);
        var note = Assert.Single(NotesOn(form));
        Assert.Equal("Banknote 1000", note.Name);
        // The note must be drawn directly above the form's first child, or that child would cover
        // it.
        Assert.Equal(form.GetChild(0).Require<Sprite>().SortingOrder + 1, note.Require<Sprite>().SortingOrder);

        play.H.Tap(form);
        Assert.False(form.ActiveInHierarchy);
        var book = bank.accountOpeningObject!;
        // The touch that hands the book over counts only once takeObject is set, so the test waits
        // for the slide to end.
        play.H.StepUntil(() => bank.takeObject, 2, "the bank book slid in");
        Assert.Equal(-1.11f, book.Position.Y, 3);

        // Any touch at all hands it over: here the wall, high up on the right.
        play.H.TapWorld(new Vector3(19.5f, 2.5f, 0));
        Assert.False(book.ActiveInHierarchy);
        Assert.True(GameManager.accountOpened);
        Assert.Equal(1000, GameManager.balanceInAccount);
        Assert.Contains(SoundLibrary.StepComplete.Name, play.H.Played);
        play.CompletesASecondLater();
        Assert.Equal(1000, GameManager.balanceInAccount);
    }

    [Fact]
    public void A_deposit_is_credited_before_the_vault_and_completes_a_second_after_the_view_is_back()
    {
        var play = new CounterPlay(Service.Deposit, balance: 1000).AutoplayUntil(b => b.depositeMoney, "the deposit slip on the counter");
        var bank = play.Bank;
        var slip = bank.depositObject!;
        var amount = bank.balance;
        Assert.InRange(amount, 1000, 10000);
        // The amount on the form and the notes on the slip must agree, since the first is credited
        // and the second is what the child sees.
        Assert.Equal(amount, Sum(NotesOn(slip)));

        play.H.Tap(slip);
        Assert.False(slip.ActiveInHierarchy);
        // Credited at the tap on the slip, before the vault is reached; the same sum is checked
        // again at the end to show that the vault adds nothing.
        Assert.Equal(1000 + amount, GameManager.balanceInAccount);
        play.UntilTheViewIsAt(BankScript.VaultX).Unlock();
        play.H.Tap(bank.vaultDoorClose!);
        Assert.True(bank.vaultDoorOpen!.ActiveInHierarchy);
        Assert.False(bank.moneyBunch!.ActiveInHierarchy);
        Assert.Contains(SoundLibrary.VaultDoorOpen.Name, play.H.Played);
        play.H.StepUntil(() => bank.putMoney, 2, "the deposited bundle slid in");
        Assert.Equal(new Vector3(31.5f, -2.95f, 0), bank.moneyBunch1!.Position);

        play.Carry(bank.moneyBunch1, bank.moneyArea!);
        play.H.StepUntil(() => bank.closeVaultDoor, 2, "the bundle on its shelf");
        // Compared exactly, not within a tolerance: the bundle must end on the area's own position
        // and not merely where the finger let go.
        Assert.Equal(bank.moneyArea!.Position, bank.moneyBunch1.Position);
        Assert.Equal(SortingLayers.Default, bank.moneyBunch1.Require<Sprite>().SortingLayer);
        Assert.True(bank.door1Indicator!.ActiveInHierarchy);
        play.H.Tap(bank.vaultDoorOpen);
        Assert.True(bank.vaultDoorClose!.ActiveInHierarchy);
        // The dial and handle now have to be turned the other way, which is what Lock does.
        Assert.True(GameManager.anticlockwise);

        play.Lock().UntilTheViewIsAt(BankScript.CounterX);
        // Read once the camera has arrived and its tweens have ended, so the delay below is
        // measured from the end of the journey back.
        var back = play.H.Engine.Time.Time;
        play.H.StepUntil(() => play.H.Played.Contains(SoundLibrary.ActivityComplete.Name), 3, "the completion");
        // The expected delay is gameSpeed plus half a second; the narrow window leaves room for
        // the frame steps.
        Assert.InRange(play.H.Engine.Time.Time - back, GameManager.gameSpeed + 0.49, GameManager.gameSpeed + 0.52);
        play.H.StepUntil(() => play.HomeAndReplayPressable, 4, "the home and replay buttons");
        Assert.Equal(1000 + amount, GameManager.balanceInAccount);
    }

    [Fact]
    public void A_cheque_of_exactly_the_balance_is_paid_out_from_the_vault_and_leaves_nothing()
    {
        // With shortBy 0 the balance equals the cheque, the lowest balance that can still pay it;
        // the next test goes one lower.
        var play = ChequeOnTheCounter(out var amount, shortBy: 0);
        var bank = play.Bank;
        Assert.Equal(bank.number[bank.numberIndex], bank.cheque!.FindInChildren(CounterScene.ChequeAmountName)!.Require<Sprite>().Picture.Shapes[0].Text);
        play.H.Tap(bank.cheque!);
        // The account is debited when the cheque is taken, before the money has been fetched.
        Assert.Equal(0, GameManager.balanceInAccount);
        Assert.False(bank.errorPopUp.ActiveInHierarchy);

        play.UntilTheViewIsAt(BankScript.VaultX).Unlock();
        // The closed door lies over the bundle inside: one touch there opens the door and takes the bundle.
        play.H.Tap(bank.moneyBunch!);
        Assert.True(bank.vaultDoorOpen!.ActiveInHierarchy);
        Assert.False(bank.moneyBunch!.ActiveInHierarchy);
        Assert.True(bank.closeVaultDoor);
        play.H.Tap(bank.vaultDoorOpen);
        play.Lock().UntilTheViewIsAt(BankScript.CounterX);

        var cash = bank.withdrawObject!;
        Assert.True(cash.ActiveInHierarchy);
        var notes = NotesOn(cash);
        Assert.Equal(amount, Sum(notes));
        // The notes take consecutive orders from 43 upwards, so each later note lies over the one
        // before: four notes would have 43 to 46.
        Assert.Equal(Enumerable.Range(43, notes.Count), notes.Select(n => n.Require<Sprite>().SortingOrder));
        play.H.Tap(cash);
        play.CompletesASecondLater();
        Assert.Equal(0, GameManager.balanceInAccount);
    }

    [Fact]
    public void A_cheque_of_one_more_than_the_balance_is_refused_with_the_message_and_the_balance_is_left_alone()
    {
        var play = ChequeOnTheCounter(out var amount, shortBy: 1);
        // For a cheque of 500 the balance here is 499, and it must still be 499 after the refusal.
        var bank = play.Bank;
        play.H.Tap(bank.cheque!);
        Assert.True(bank.errorPopUp.ActiveInHierarchy);
        Assert.Equal(amount - 1, GameManager.balanceInAccount);
        play.H.Wait(3);
        // Three seconds are long enough to notice a journey to the vault that a refused cheque
        // must not start.
        Assert.Equal(BankScript.CounterX, play.Camera.Owner.Position.X, 3);

        play.H.Tap(ErrorPopUpLayout.OkName);
        play.H.StepUntil(() => play.HomeAndReplayPressable, 4, "the home and replay buttons");
        Assert.Equal(amount - 1, GameManager.balanceInAccount);
    }

    [Fact]
    public void A_bill_is_signed_and_stamped_and_the_balance_stays_as_it_was()
    {
        var play = new CounterPlay(Service.Bill, balance: 1800).AutoplayUntil(b => b.takeBill, "the bill on the counter");
        var bank = play.Bank;
        Assert.Equal(bank.rand, Sum(NotesOn(bank.bill!)));
        play.H.Tap(bank.bill!);
        // A cleared Hand.stop means that the pen can be picked up; dragging sooner would not move
        // it.
        play.H.StepUntil(() => !bank.Hand.stop, 2, "the pen come in");
        play.DragPenNibTo(bank.signArea!.Position);
        // Both conditions are needed: useStamp tells that the signature was taken, and the cleared
        // stop that the stamp can be held.
        play.H.StepUntil(() => bank.useStamp && !bank.Hand.stop, 6, "the stamp come in");
        play.Carry(bank.stamp!, bank.stampArea!);
        play.H.StepUntil(() => bank.closeButton.ActiveInHierarchy, 4, "the close button");
        play.H.Tap(bank.closeButton);
        play.H.StepUntil(() => play.HomeAndReplayPressable, 4, "the home and replay buttons");
        Assert.Equal(1800, GameManager.balanceInAccount);
    }

    [Fact]
    public void A_balance_inquiry_shows_the_balance_and_changes_nothing()
    {
        var play = new CounterPlay(Service.BalanceInquiry, balance: 4300);
        BankPlay.ServeToTheEnd(play.H);
        Assert.Equal(4300, GameManager.balanceInAccount);
        // An inquiry moves no money, so none of the four papers that can carry notes may have one.
        Assert.All(new[] { play.Bank.accountOpeningForm!, play.Bank.depositObject!, play.Bank.bill!, play.Bank.withdrawObject! },
            paper => Assert.Empty(NotesOn(paper)));
    }

    // The cheque is written by the autoplayer and signed by the test; the balance is then set to its
    // amount less shortBy, just before the child hands it over.
    private static CounterPlay ChequeOnTheCounter(out int amount, int shortBy)
    {
        // The constructor's default balance of 1000 serves only to get the cheque written; it is
        // replaced below.
        var play = new CounterPlay(Service.Cheque).UntilThePenWaits();
        var bank = play.Bank;
        play.DragPenNibTo(bank.signArea!.Position);
        play.H.StepUntil(() => bank.closeButton.ActiveInHierarchy, 5, "the close button");
        play.H.Tap(bank.closeButton);
        Assert.True(bank.giveCheque);
        amount = bank.money;
        Assert.InRange(amount, 100, 10000);
        // The amount is known only after the cheque is written, and the tap on the cheque reads
        // the balance, so it has to be set between the two.
        GameManager.balanceInAccount = amount - shortBy;
        return play;
    }
}
