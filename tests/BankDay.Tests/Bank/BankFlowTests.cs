/*
 * Plays the bank hall through a game harness and checks popups, forms, camera and saved account
 * values along the way. The form tests share one path: BankPlay.Start builds the hall,
 * UntilChoosing waits for the service choice, Choose opens a service's popup, and Write fills a
 * box whose marker is then read with Ticked or Crossed. Boxes, markers and labels are reached by
 * child index, so reordering a popup's children breaks these tests even when the game still works.
 * Account values live in the static GameManager, which Start fills in only when asked for an
 * account.
 */
using System.Numerics;
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;
using BankDay.Tests.Shell;

namespace BankDay.Tests.Bank;

public class BankFlowTests
{
    [Fact]
    public void Over_many_playings_every_customer_comes_in_first_and_last_included()
    {
        var seen = new HashSet<string>();
        // Forty seeds is only the upper limit: the loop stops as soon as as many different names
        // were seen as there are looks.
        for (var seed = 1; seed <= 40 && seen.Count < Customers.Looks.Length; seed++)
        {
            var play = BankPlay.Start(seed);
            play.H.StepUntil(() => play.Bank.characterChoosen is not null, 3, "a customer");
            seen.Add(play.Bank.characterChoosen!.Name);
        }
        // Comparing sets ignores the order of arrival, and fails both for a look that never came
        // and for a customer whose name is not among the looks.
        Assert.Equal(Customers.Looks.Select(l => l.FirstName).ToHashSet(), seen);
    }

    [Fact]
    public void No_customer_comes_while_the_rate_popup_is_up_and_one_comes_a_second_after_it_closes()
    {
        // The harness is built directly because this playing must be online, which BankPlay.Start
        // has no parameter for.
        var h = new GameHarness(BankScene.Name, 1, online: true);
        h.StepUntil(() => h.Shown(RateUsLayout.PopUpName), 5, "the rate popup");
        h.Wait(5);
        var bank = h.Engine.MainCamera!.Owner.Require<BankScript>();
        Assert.Null(bank.characterChoosen);
        Assert.DoesNotContain(bank.character, c => c.ActiveSelf);
        h.Tap(RateUsLayout.LaterName);
        // The two waits bracket the one second: at 0.9 s after the tap nobody has been chosen yet,
        // at 1.1 s somebody has.
        h.Wait(0.9f);
        Assert.Null(bank.characterChoosen);
        h.Wait(0.2f);
        Assert.NotNull(bank.characterChoosen);
        Assert.True(bank.characterChoosen!.ActiveSelf);
    }

    [Fact]
    public void Touches_during_the_walks_and_the_pan_change_nothing_and_the_pan_to_the_counter_takes_seven_seconds()
    {
        var play = BankPlay.Start(account: false).UntilChoosing();
        var tile = play.Bank.optionSet1[0];
        play.H.Tap(tile);
        var camera = play.H.Engine.MainCamera!.Owner;
        // Read once the tap has returned, so the seven seconds are counted from there and not from
        // before the tap.
        var started = play.H.Engine.Time.Time;
        // A fixed seed makes the stray taps fall on the same places in every run, so a failure can
        // be repeated.
        var rnd = new Random(3);
        // Nothing else in the loop moves the game on, so the pan advances only through the taps.
        // The small tolerance lets the loop end if the camera stops a rounding error short of the
        // counter.
        while (camera.Position.X < BankScript.CounterX - 1e-3f)
        {
            play.H.TapScreen(new Vector2(rnd.Next(1360), rnd.Next(768)));
            Assert.True(play.Bank.Hand.stop);
            Assert.Null(play.Bank.Hand.selectedItem);
            Assert.False(play.Bank.selectionPopUp.ActiveSelf);
        }
        // Both sides are rounded to one decimal: 6.96 s would pass and 7.06 s would not.
        Assert.Equal(7.0, play.H.Engine.Time.Time - started, 1);
        Assert.Equal(14.5f, play.Bank.characterChoosen!.Position.X, 2);
    }

    [Fact]
    public void A_first_customer_opens_an_account_the_name_is_kept_as_typed_and_the_number_has_fifteen_digits_none_a_nine()
    {
        var play = BankPlay.Start(seed: 4).UntilChoosing();
        // With no account yet, the second tile of the first page cannot be pressed; compare the
        // test where an account exists and every tile can.
        Assert.False(play.Bank.optionSet1[1].Require<Button>().Interactable);
        play.Choose(BankScript.AccountOpeningPopUp);
        var form = play.PopUp;
        // The caret waits in the first box: typing goes there without a tap.
        play.H.Type("Mia");
        Assert.Equal("Mia", form.GetChild(1).Require<TextField>().Text);
        play.Write(form.GetChild(2), "van Maple");
        var number = form.GetChild(3);
        // The number is spread over three boxes at children 0, 2 and 4, with one marker for the
        // whole row. Six digits in the middle box get a cross, and the seventh turns it into a
        // tick.
        play.Write(number.GetChild(0), "12345").Write(number.GetChild(2), "123456").Write(number.GetChild(4), "1");
        Assert.True(play.Crossed(number.GetChild(5)));
        play.Write(number.GetChild(2), "1234567");
        Assert.True(play.Ticked(number.GetChild(5)));
        var birth = form.GetChild(4);
        // The month comes first: 4, 31, 1990 is a 31st of April, which does not exist, so the row
        // is crossed until the day becomes 30.
        play.Write(birth.GetChild(0), "4").Write(birth.GetChild(2), "31").Write(birth.GetChild(4), "1990");
        Assert.True(play.Crossed(birth.GetChild(5)));
        play.Write(birth.GetChild(2), "30");
        Assert.True(play.Ticked(birth.GetChild(5)));
        // Every text box is right by now, but no kind of account is chosen, and the close button
        // waits for that too.
        Assert.False(play.Bank.closeButton.ActiveSelf);

        var kinds = form.GetChild(5);
        play.H.Tap(kinds.GetChild(0));
        Assert.True(play.Bank.closeButton.ActiveSelf);
        // The kinds exclude each other: choosing the second switches the first off, and the form
        // stays complete throughout.
        play.H.Tap(kinds.GetChild(1));
        Assert.Equal((false, true), (kinds.GetChild(0).Require<Toggle>().IsOn, kinds.GetChild(1).Require<Toggle>().IsOn));
        Assert.True(play.Bank.closeButton.ActiveSelf);
        // Tapping the chosen kind again clears it, leaving none chosen, so the close button goes
        // away. One must be chosen again before the form can be closed.
        play.H.Tap(kinds.GetChild(1));
        Assert.False(play.Bank.closeButton.ActiveSelf);
        Assert.False(kinds.GetChild(2).ActiveSelf);
        play.H.Tap(kinds.GetChild(0));

        play.H.Tap(play.Bank.closeButton);
        // The two name boxes are joined with one space, and the small "v" shows that capitals are
        // not corrected.
        Assert.Equal("Mia van Maple", GameManager.username);
        Assert.Matches("^[0-8]{15}$", GameManager.accountNumber);
        // The number is also written to the log as a line of digits alone, a form
        // BankNothingLost.IsDiagnostic accepts.
        Assert.Contains(GameManager.accountNumber, play.H.LogLines);
        Assert.False(form.ActiveSelf);
    }

    [Fact]
    public void The_deposit_slip_shows_the_account_number_to_copy_and_takes_a_right_amount()
    {
        var play = BankPlay.Start(account: true).UntilChoosing().Choose(BankScript.DepositPopUp);
        var slip = play.PopUp;
        Assert.Equal("Type 012345678012345", slip.GetChild(5).GetChild(0).Require<Label>().Text);
        var date = slip.GetChild(1);
        play.Write(date.GetChild(0), "12").Write(date.GetChild(1), "24").Write(date.GetChild(2), "2026");
        // The first name box refuses "Ann Lee" but the slip is later accepted with "Ann" and "Lee"
        // apart, so the depositor need not be the account holder, Mia Maple.
        play.Write(slip.GetChild(2), "Ann Lee").Write(slip.GetChild(3), "Lee").Write(slip.GetChild(4), "Toytown");
        Assert.True(play.Crossed(slip.GetChild(2).GetChild(2)));
        // Sixteen digits, the right number with a 0 added, so a correct beginning is not enough
        // here.
        play.Write(slip.GetChild(2), "Ann").Write(slip.GetChild(5), "0123456780123450");
        Assert.True(play.Crossed(slip.GetChild(5).GetChild(2)));
        play.Write(slip.GetChild(5), "012345678012345").Write(slip.GetChild(6), "555");
        // An amount that is not accepted gets no marker at all, neither tick nor cross, yet the
        // other amount box already shows it grouped.
        play.Write(slip.GetChild(7), "1234");
        Assert.False(play.MarkerShown(slip.GetChild(7).GetChild(2)));
        Assert.Equal("1,234", slip.GetChild(8).Require<TextField>().Text);
        Assert.False(play.Bank.closeButton.ActiveSelf);
        // A typed comma is allowed and dropped: "5,500" becomes 5500. Bank.balance is then 5500
        // too, not 6500, although Start put 1000 in GameManager.balanceInAccount.
        play.Write(slip.GetChild(7), "5,500");
        Assert.True(play.Ticked(slip.GetChild(7).GetChild(2)));
        Assert.True(play.Bank.closeButton.ActiveSelf);
        Assert.Equal((5500, 5500), (play.Bank.money, play.Bank.balance));
        // This is beyond the largest int, 2,147,483,647; such an amount must take the close button
        // away again instead of keeping the earlier 5500 valid.
        play.Write(slip.GetChild(7), "99999999999");
        Assert.False(play.Bank.closeButton.ActiveSelf);
    }

    [Fact]
    public void The_cheque_book_turns_its_pages_with_the_page_sound_and_the_cheque_locks_right_amounts_with_a_dash()
    {
        var play = BankPlay.Start(account: true).UntilChoosing().Choose(BankScript.WithdrawChequePopUp);
        var book = play.PopUp.Require<PageTurningBook>();
        Assert.True(play.H.Shown("Cheque Book Indicator"));
        var box = play.PopUp.Require<BoxCollider>().WorldBounds;
        for (var page = 0; page < book.Pages.Count; page++)
        {
            // Each page is gripped 0.3 units inside the book's right edge and pulled ten units
            // left, one unit a step, so the drag is seen as a movement and not as a jump.
            play.H.Press(new Vector3(box.Max.X - 0.3f, box.Center.Y, 0)).Step();
            for (var i = 1; i <= 10; i++) play.H.Move(new Vector3(box.Max.X - 0.3f - i * 1.0f, box.Center.Y, 0)).Step();
            Assert.True(book.IsDragging);
            // The page sound sits on the looping source only while the page is held; letting go
            // must clear the clip, or it would play on.
            Assert.Same(SoundLibrary(), SoundManager.instance!.loopSource.Clip);
            play.H.Release().Step();
            Assert.Null(SoundManager.instance!.loopSource.Clip);
            play.H.Wait(0.5f);
        }
        Assert.True(book.AllTurned);
        play.H.Tap(ChequeLayout.WriteButtonName);
        Assert.False(play.H.Shown("Cheque Book Indicator"));
        var form = play.Bank.chequeBookObject;
        // The words and the figures are parallel lists read with the same index, so both labels
        // must speak of one amount.
        var words = play.Bank.numberWords[play.Bank.numberIndex];
        var figures = play.Bank.number[play.Bank.numberIndex];
        Assert.Equal((words, figures), (form.GetChild(1).GetChild(0).Require<Label>().Text, form.GetChild(2).GetChild(0).Require<Label>().Text));

        // Capitals count: the same words in upper case are crossed.
        play.Write(form.GetChild(1), words.ToUpperInvariant());
        Assert.True(play.Crossed(form.GetChild(1).GetChild(2)));
        play.Write(form.GetChild(1), words);
        Assert.True(play.Ticked(form.GetChild(1).GetChild(2)));
        var field = form.GetChild(1).Require<TextField>();
        // Right words are accepted by adding "/-" and locking the field, so the text no longer
        // equals what was typed.
        Assert.Equal(words + "/-", field.Text);
        Assert.False(field.Editable);
        play.H.Tap(form.GetChild(1));
        // If the field still took keys, the two backspaces would eat the "/-" and xyz would
        // follow.
        play.H.Type("\b\bxyz");
        Assert.Equal(words + "/-", field.Text);

        var date = form.GetChild(0);
        play.Write(date.GetChild(0), "12").Write(date.GetChild(2), "24").Write(date.GetChild(4), "2026");
        Assert.False(play.Bank.closeButton.ActiveSelf);
        play.Write(form.GetChild(2), figures);
        // The figures carry grouping commas, which must go before parsing.
        Assert.Equal(int.Parse(figures.Replace(",", "")), play.Bank.money);
        // The cheque is to be signed: the pen comes in, and the popup closes only once it has signed.
        Assert.True(play.Bank.pen!.ActiveSelf);
        Assert.False(play.Bank.closeButton.ActiveSelf);
    }

    /// <summary>
    /// This method has the same name as the class it reads, so the class is written with its full
    /// namespace.
    /// </summary>
    private static AudioClip SoundLibrary() => BankDay.Sound.SoundLibrary.PageTurn;

    [Fact]
    public void The_balance_inquiry_takes_the_name_and_number_or_their_beginnings_and_shows_the_grouped_balance()
    {
        var play = BankPlay.Start(account: true).UntilChoosing().Choose(BankScript.BalanceInquiryPopUp);
        var inquiry = play.PopUp.GetChild(0);
        Assert.Equal("Quembly Mia Maple", inquiry.GetChild(0).GetChild(0).Require<Label>().Text);
        Assert.Equal("123456789 012345678012345", inquiry.GetChild(1).GetChild(0).Require<Label>().Text);
        var enter = inquiry.GetChild(2).Require<Button>();
        play.Write(inquiry.GetChild(1), "012345678012345");
        // The number alone is right but the name is still empty, and the enter button needs both.
        Assert.False(enter.Interactable);
        // "Mia Maples" runs past the account's "Mia Maple" and is crossed, while "Mia" is a
        // beginning of it and is ticked.
        play.Write(inquiry.GetChild(0), "Mia Maples");
        Assert.True(play.Crossed(inquiry.GetChild(0).GetChild(2)));
        play.Write(inquiry.GetChild(0), "Mia");
        Assert.True(play.Ticked(inquiry.GetChild(0).GetChild(2)));
        Assert.True(enter.Interactable);
        play.Write(inquiry.GetChild(1), "0123456780123456");
        Assert.False(enter.Interactable);
        play.Write(inquiry.GetChild(1), "012345678012345");
        play.H.Tap(inquiry.GetChild(2));
        Assert.Equal("$ 1,000", play.PopUp.GetChild(1).GetChild(0).Require<TextField>().Text);
        play.H.Tap(play.Bank.closeButton);
        AssertLeavingButtonsComeAfterOneSecondAndGameSpeed(play.H);
    }

    [Fact]
    public void A_bill_is_a_multiple_of_a_hundred_shown_grouped_and_closing_it_completes_the_visit()
    {
        var play = BankPlay.Start(account: true).UntilChoosing().Choose(BankScript.BillPaymentPopUp);
        // The bill amount is kept in rand; money went into the notes laid on the bill.
        Assert.InRange(play.Bank.rand, 1000, 10000);
        Assert.Equal(0, play.Bank.rand % 100);
        Assert.Equal("$ " + FormRules.Group(play.Bank.rand), play.PopUp.GetChild(0).Require<Label>().Text);
        Assert.True(play.Bank.billPopUp.ActiveSelf);
        // Signed and stamped, the bill can be closed.
        play.H.StepUntil(() => !play.Bank.Hand.stop, 2, "the pen come in");
        // The pen must sign before the stamp has its turn. Each drag waits until Hand.stop is
        // cleared, since the hand takes nothing while it is set.
        play.H.DragOnto(play.Bank.pen!, play.Bank.signArea!);
        play.H.Release().Step();
        play.H.StepUntil(() => play.Bank.useStamp && !play.Bank.Hand.stop, 6, "the stamp come in");
        play.H.DragOnto(play.Bank.stamp!, play.Bank.stampArea!);
        play.H.Release().Step();
        play.H.StepUntil(() => play.Bank.closeButton.ActiveInHierarchy, 4, "the close button");
        play.H.Tap(play.Bank.closeButton);
        Assert.False(play.Bank.billPopUp.ActiveSelf);
        AssertLeavingButtonsComeAfterOneSecondAndGameSpeed(play.H);
    }

    [Fact]
    public void The_atm_takes_the_customer_into_its_room_and_back_out_and_the_visit_is_complete()
    {
        var play = BankPlay.Start(account: true);
        play.H.StepUntil(() => play.Bank.optionPopUp.ActiveInHierarchy, 10, "the option popup");
        play.H.Tap(OptionPopUpLayout.AtmName);
        var atm = play.H.Engine.MainCamera!.Owner.Require<BankDay.Atm.ATMScript>();
        // Bank and ATM scripts sit on the same camera object and take turns: one is enabled as the
        // other is disabled.
        play.H.StepUntil(() => atm.Enabled, 15, "the hand-over to the ATM");
        Assert.False(play.Bank.Enabled);
        Assert.True(play.Bank.ATM.Require<BoxCollider>().Enabled);
        Assert.True(play.H.Shown("ATM Indicator"));
        Assert.Equal(BankScript.AtmOverview, play.H.Engine.MainCamera!.Owner.Position);
        var back = play.Bank.characterChoosen!.GetChild(2);
        Assert.True(back.ActiveSelf);
        Assert.All(back.GetAllInChildren<Sprite>(), s => Assert.Equal(SortingLayers.Default, s.SortingLayer));

        play.H.HandOverTo(BankDayGame.CreateAutoplayer());
        play.H.StepUntil(() => play.Bank.Enabled, 60, "the customer served at the ATM and back in the bank");
        // Takes the pointer back from the autoplayer, so that it does not press the leaving
        // buttons awaited next.
        play.H.TakeBack();
        Assert.False(atm.Enabled);
        play.H.StepUntil(() => ShellPlay.Pressable(play.H, BankScene.HomeButtonName), 10, "the home button");
        var customer = play.Bank.characterChoosen!;
        // The position must match exactly, whereas the scale below is compared to three decimals.
        Assert.Equal(new Vector3(1.45f, -0.4f, 0), customer.Position);
        Assert.Equal(0.6f, customer.LocalScale.X, 3);
        Assert.True(customer.GetChild(0).ActiveSelf);
        Assert.All(play.Bank.transactionPopUp, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void Choosing_neither_the_counter_nor_the_atm_leaves_the_customer_standing_with_no_popup()
    {
        var play = BankPlay.Start(account: true);
        play.H.StepUntil(() => play.Bank.optionPopUp.ActiveInHierarchy, 10, "the option popup");
        var at = play.Bank.characterChoosen!.Position;
        // Called directly with an index that stands for neither choice; the long wait then gives
        // any walk or popup time to show itself.
        play.Bank.ChooseOption(2);
        play.H.Wait(10);
        Assert.Equal(at, play.Bank.characterChoosen!.Position);
        Assert.False(play.Bank.optionPopUp.ActiveSelf);
        Assert.False(play.Bank.selectionPopUp.ActiveSelf);
    }

    [Fact]
    public void After_an_account_exists_every_service_can_be_chosen()
    {
        var play = BankPlay.Start(account: true).UntilChoosing();
        Assert.All(play.Bank.optionSet1.Concat(play.Bank.optionSet2), t => Assert.True(t.Require<Button>().Interactable));
    }

    /// <summary>
    /// Call this right after the visit completes, because the waits count from the call. With a
    /// gameSpeed of 1, neither button may be pressable at 1.95 s and both must be at 2.05 s.
    /// </summary>
    private static void AssertLeavingButtonsComeAfterOneSecondAndGameSpeed(GameHarness h)
    {
        var home = h.Object(BankScene.HomeButtonName).Require<Button>();
        var replay = h.Object(BankScene.ReplayButtonName).Require<Button>();
        h.Wait(1 + GameManager.gameSpeed - 0.05f);
        Assert.False(home.Interactable || replay.Interactable);
        h.Wait(0.1f);
        Assert.True(home.Interactable && replay.Interactable);
    }
}
