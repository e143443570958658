/*
 * Plays ATM visits through ATMPlay, which opens the bank hall with a given balance and sends the
 * customer to the machine. From there a test chains the card, the PIN, the page buttons and the
 * taking of cash and receipts, and OtherAmount shortens the way to the amount page. Most steps
 * wait for a page, a camera view or a flag of the script, so each helper needs the state its
 * predecessor left. The balance is held in GameManager and shared by all plays, so a test that
 * builds a second ATMPlay must finish its balance checks on the first one before that.
 */
using System.Globalization;
using System.Numerics;
using BankDay.Atm;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;
using BankDay.Tests.Shell;

namespace BankDay.Tests.Atm;

/// <summary>The ATM visit played as a child plays it: the machine, the card, the PIN, the pages, the cash and the receipts.</summary>
public class ATMVisitTests
{
    [Fact]
    public void Tapping_the_machine_opens_its_panel_and_the_card_carried_onto_the_slot_slides_in_behind_its_mask_to_the_PIN_prompt()
    {
        var p = new ATMPlay();
        Assert.True(p.H.Shown("ATM Indicator"));
        Assert.False(p.Script.ATMPopUp.ActiveInHierarchy);

        p.TapMachine();
        Assert.True(p.Script.ATMPopUp.ActiveInHierarchy);
        Assert.False(p.H.Shown("ATM Indicator"));
        Assert.Contains(SoundLibrary.ButtonClick.Name, p.H.Played);
        Assert.True(p.Script.card.Require<Animator>().Enabled);

        var card = p.Script.card;
        // The card is moved only a short way, not onto the slot, so it stays in the hand and goes
        // back to cardPosition when released.
        p.H.DragTo(card, p.Script.card.Position + new Vector3(-0.8f, 0.2f, 0), 4);
        Assert.Same(card, p.Script.Hand.selectedItem);
        Assert.Equal(SortingLayers.Drag, card.Require<Sprite>().SortingLayer);
        Assert.True(p.Script.cardIndicator!.ActiveInHierarchy);
        p.H.Release().Step();
        Assert.Null(p.Script.Hand.selectedItem);
        Assert.Equal(p.Script.cardPosition, card.Position);

        // Reaching the slot takes the card out of the hand before the finger lifts, and Hand.stop
        // then blocks further dragging until the PIN prompt.
        p.DragCardToSlot();
        Assert.Null(p.Script.Hand.selectedItem);
        Assert.True(p.Script.Hand.stop);
        Assert.False(p.Script.cardIndicator.ActiveInHierarchy);
        p.H.Release().Wait(0.6f);
        Assert.Equal(0.32f, card.LocalScale.X, 3);
        Assert.Equal(p.Script.cardSlot.Position, card.Position);
        Assert.True(p.Script.cardSpriteMask.ActiveInHierarchy);
        Assert.True(p.Script.moneySpriteMask.ActiveInHierarchy);
        // The card switches itself off once inside, so its inactive state marks the end of the
        // slide.
        p.H.StepUntil(() => !card.ActiveSelf, 3, "the card inside");
        Assert.Contains(SoundLibrary.CardInsert.Name, p.H.Played);
        Assert.True(p.Script.showPinScreen.ActiveInHierarchy);

        p.H.StepUntil(() => p.Script.keypad.ActiveInHierarchy, 2, "the keypad");
        Assert.True(p.CameraAt(ATMScript.KeypadCloseUp));
        Assert.Equal("Pin Number: 1234", p.Text(p.Script.pinHintText));
        Assert.True(p.KeysPressable);
        Assert.False(p.Script.Hand.stop);
    }

    [Fact]
    public void A_four_key_PIN_needs_all_four_keys_ignores_a_fifth_and_opens_the_menu_on_the_screen_close_up()
    {
        var p = new ATMPlay().TapMachineAndInsertCard();
        // Enter with three digits typed is ignored: the three stars stay and the camera does not
        // move.
        p.Keys("123E").H.Wait(1);
        Assert.Equal("***", p.Text(p.Script.numText));
        Assert.True(p.Script.showPinScreen.ActiveInHierarchy);
        Assert.True(p.CameraAt(ATMScript.KeypadCloseUp));

        // Here the 4 completes the PIN and the 5 is dropped, so number reads 1234 and four stars
        // are shown.
        p.Keys("45");
        Assert.Equal("****", p.Text(p.Script.numText));
        Assert.Equal("1234", p.Script.number);
        p.Keys("E");
        Assert.False(p.Script.keypad.ActiveInHierarchy);
        Assert.False(p.Script.pinHintText.ActiveInHierarchy);
        p.WaitForScreen(p.Script.menuScreen, ATMScript.ScreenCloseUp);
        Assert.Same(p.Script.menuScreen, p.Script.tmp);
        Assert.Equal("", p.ErrorShown);
    }

    [Fact]
    public void A_wrong_PIN_shows_its_error_for_a_second_with_the_keys_asleep_and_the_hint_kept_then_an_empty_PIN_page()
    {
        var p = new ATMPlay().TapMachineAndInsertCard().Keys("4321E");
        Assert.Equal(ATMScript.InvalidPin, p.ErrorShown);
        Assert.Contains(SoundLibrary.ErrorBuzz.Name, p.H.Played);
        Assert.False(p.Script.showPinScreen.ActiveInHierarchy);
        Assert.True(p.Script.numberOnKeypad.All(k => !k.Require<Button>().Interactable));
        // The keys are not interactable while the error shows, so this tap must leave number null
        // and cannot slip into the next attempt.
        p.Keys("1");
        Assert.Null(p.Script.number);

        // The waits bracket the one second of the error: still there after 0.9 seconds, gone after
        // 1.05.
        p.H.Wait(0.9f);
        Assert.Equal(ATMScript.InvalidPin, p.ErrorShown);
        Assert.True(p.Script.pinHintText.ActiveInHierarchy);
        Assert.True(p.Script.keypad.ActiveInHierarchy);
        p.H.Wait(0.15f);
        Assert.Equal("", p.ErrorShown);
        Assert.True(p.Script.showPinScreen.ActiveInHierarchy);
        Assert.Equal("", p.Text(p.Script.numText));
        Assert.True(p.KeysPressable);
        // Entering the right PIN afterwards proves that nothing of the wrong one was kept.
        p.EnterPin();
    }

    /// <summary>
    /// With a balance of 1000, 1250 is both over the balance and not a multiple of 500, yet the
    /// expected error is Insufficient, so the balance is checked before the step. 750 is within the
    /// balance and fails only the step. 500 and 1000 are accepted and leave 500 and 0.
    /// </summary>
    [Theory]
    [InlineData("", ATMScript.AmountNotEntered, 1000)]
    [InlineData("0", ATMScript.AmountNotEntered, 1000)]
    [InlineData("750", ATMScript.InvalidAmount, 1000)]
    [InlineData("1250", ATMScript.Insufficient, 1000)]
    [InlineData("500", "", 500)]
    [InlineData("1000", "", 0)]
    public void Another_amount_is_refused_when_empty_or_zero_over_the_balance_or_not_in_steps_of_500_and_debited_when_accepted(string typed, string error, int balanceAfter)
    {
        var p = OtherAmount(new ATMPlay(balance: 1000));
        // On the amount page the keypad's own Enter and Cancel are asleep, so the entry is
        // confirmed with the page's ContinueButton.
        Assert.False(p.Key(ATMScript.EnterKeyName).Require<Button>().Interactable);
        Assert.False(p.Key(ATMScript.CancelKeyName).Require<Button>().Interactable);
        p.Keys(typed);
        Assert.Equal(typed, p.Text(p.Script.amountText));
        p.Press("ContinueButton");
        Assert.Equal(error, p.ErrorShown);
        Assert.Equal(balanceAfter, p.Balance);
        Assert.False(p.Script.keypad.ActiveInHierarchy);
        // Too little money ends the visit, while the other refusals return to the amount page
        // after about two seconds with the typed digits still there.
        if (error == ATMScript.Insufficient)
        {
            p.WaitUntilBackInTheHall();
            Assert.Equal(1000, p.Balance);
        }
        else if (error != "")
        {
            p.H.Wait(2.05f);
            Assert.Equal("", p.ErrorShown);
            Assert.Same(p.Script.chooseAmountScreen, p.Script.tmp);
            Assert.True(p.Script.keypad.ActiveInHierarchy);
            Assert.Equal(typed, p.Text(p.Script.amountText));
        }
        else
        {
            Assert.Equal(int.Parse(typed), p.Script.money);
            p.TakeCash().TakeReceipt().WaitUntilBackInTheHall();
        }
    }

    [Fact]
    public void After_a_refused_amount_further_keys_add_to_it_until_five_keys_in_all()
    {
        var p = OtherAmount(new ATMPlay(balance: 100000)).Keys("750");
        p.Press("ContinueButton").H.Wait(2.05f);
        // The refused 750 stays in the entry and the limit is five keys, so only two of the four
        // zeros fit and the result is 75000.
        p.Keys("0000");
        Assert.Equal("75000", p.Text(p.Script.amountText));
    }

    /// <summary>
    /// These two rows sit on either side of the limit: 2000 out of 2000 is paid and leaves 0, while
    /// 2000 out of 1999 is refused and leaves 1999.
    /// </summary>
    [Theory]
    [InlineData(2000, "2000", 0)]
    [InlineData(1999, "2000", 1999)]
    public void Fast_cash_of_the_whole_balance_leaves_nothing_and_one_more_than_it_leaves_the_balance_alone(int balance, string word, int after)
    {
        var p = new ATMPlay(balance).TapMachineAndInsertCard().EnterPin().Press("Withdraw Money");
        Assert.Same(p.Script.fastCashScreen, p.Script.tmp);
        p.Press(word);
        Assert.Equal(after, p.Balance);
        if (after == 0)
        {
            // One tap on the tray takes all the notes, so none may be left before the receipt is
            // taken.
            p.TakeCash();
            Assert.Equal(0, p.NotesInTray);
            p.TakeReceipt();
        }
        else Assert.Equal(ATMScript.Insufficient, p.ErrorShown);
        p.WaitUntilBackInTheHall();
        Assert.Equal(after, p.Balance);
        Assert.False(p.Script.ATMPopUp.ActiveInHierarchy);
    }

    [Fact]
    public void Cancel_then_no_goes_back_to_the_page_it_was_asked_from_and_from_the_amount_page_with_the_keypad_and_an_empty_entry()
    {
        var p = new ATMPlay().TapMachineAndInsertCard().EnterPin();
        p.Press("CancelButton");
        Assert.Same(p.Script.cancelTransactionScreen, p.Script.tmp);
        p.Press("no");
        Assert.Same(p.Script.menuScreen, p.Script.tmp);
        Assert.True(p.Script.menuScreen.ActiveInHierarchy);

        // Cancelling clears the entry, unlike a refused amount, which keeps it. The 15 is gone
        // after the no, and the next key starts a new number.
        OtherAmount(p, fromMenu: true).Keys("15");
        p.Press("CancelButton");
        Assert.False(p.Script.keypad.ActiveInHierarchy);
        p.Press("no");
        Assert.Same(p.Script.chooseAmountScreen, p.Script.tmp);
        Assert.True(p.Script.keypad.ActiveInHierarchy);
        Assert.Equal("", p.Text(p.Script.amountText));
        p.Keys("5");
        Assert.Equal("5", p.Text(p.Script.amountText));
    }

    [Fact]
    public void Cancel_then_yes_brings_the_card_out_and_the_Next_button_in_which_shrinks_away_when_the_card_goes_in_again()
    {
        var p = new ATMPlay().TapMachineAndInsertCard().EnterPin().Press("CancelButton").Press("yes");
        // The Next button can be pressed only once it has grown in, so waiting for it also leaves
        // time for the card to come out and the camera to return to the overview.
        p.H.StepUntil(() => p.Script.nextButton.Require<Button>().Interactable, 6, "the Next button");
        Assert.Equal(1f, p.Script.nextButton.LocalScale.X, 3);
        Assert.True(p.CameraAt(ATMScript.Overview));
        Assert.True(p.Script.cardInserted);
        Assert.Equal(p.Script.cardPosition, p.Script.card.Position);
        // A press meant for Next must not pick up the card as well.
        Assert.False(StateSnapshot.ScreenBox(p.Script.nextButton, p.Camera)!.Value.Intersects(StateSnapshot.ScreenBox(p.Script.card, p.Camera)!.Value));

        // The card can be used again while Next is offered, and putting it in must withdraw the
        // button, so that the visit cannot be left in the middle of a PIN entry.
        p.InsertCard();
        Assert.False(p.Script.nextButton.Require<Button>().Interactable);
        Assert.Equal(0f, p.Script.nextButton.LocalScale.X, 3);
        Assert.True(p.Script.showPinScreen.ActiveInHierarchy);
        p.EnterPin();
    }

    [Fact]
    public void A_PIN_can_be_finished_after_a_cancelled_amount_entry()
    {
        var p = OtherAmount(new ATMPlay()).Keys("15").Press("CancelButton").Press("yes");
        p.H.StepUntil(() => p.Script.cardInserted && !p.Script.Hand.stop, 6, "the card back out");
        p.InsertCard();
        // PIN and amount entry share characterLimit, and the amount page allows five keys. The
        // limit must be back at 4 for the new PIN.
        Assert.Equal(4, p.Script.characterLimit);
        p.EnterPin();
    }

    [Fact]
    public void Notes_come_out_greedily_one_every_1_4_seconds_with_the_dispenser_looping_and_the_tray_waits_for_the_last()
    {
        var p = new ATMPlay(balance: 10000).TapMachineAndInsertCard().EnterPin().Press("Withdraw Money").Press("8000");
        var issued = new List<(string Name, double At)>();
        var loop = p.H.Engine.Find(SoundManager.ObjectName)!.Require<SoundManager>().loopSource;
        var seen = 0;
        bool looped = false;
        // The condition is also the observer: at each check it records newly issued notes with
        // their time, notes whether the loop sound plays, and taps the tray while notes are still
        // coming. Those early taps must take nothing, which the count of three notes in the tray
        // confirms.
        p.H.StepUntil(() =>
        {
            for (; seen < p.Script.notes.Count; seen++) issued.Add((p.Script.notes[seen].Name, p.H.Engine.Time.Time));
            if (loop.IsPlaying) looped = true;
            if (p.Script.notes.Count > 0 && !p.Script.takeMoney)
            {
                Assert.Equal(SoundLibrary.CashDispenser, loop.Clip);
                p.H.Tap(p.Script.cashCollider);
            }
            return p.Script.takeMoney;
        }, 20, "the cash");
        Assert.True(looped);
        Assert.False(loop.IsPlaying);
        // The largest note that fits is taken each time: 8000 less 5000 leaves 3000, less 2000
        // leaves 1000, which the last note covers.
        Assert.Equal(new[] { "Note 5000", "Note 2000", "Note 1000" }, issued.Select(n => n.Name));
        for (var i = 1; i < issued.Count; i++) Assert.Equal(1.4, issued[i].At - issued[i - 1].At, 1);
        Assert.Equal(3, p.NotesInTray);
        Assert.True(p.Script.moneySpriteMask.ActiveInHierarchy);
        Assert.Equal(2000, p.Balance);
    }

    [Fact]
    public void A_withdrawal_of_the_largest_note_issues_just_that_note()
    {
        // The sum equals one note exactly, so issuing has to stop at a remainder of zero without
        // adding a smaller note.
        var p = new ATMPlay(balance: 10000).TapMachineAndInsertCard().EnterPin().Press("Withdraw Money").Press("5000");
        p.TakeCash();
        Assert.Equal(1, p.H.LogLines.Count(l => l.EndsWith(" Note Generated")));
        Assert.Contains("5000 Note Generated", p.H.LogLines);
    }

    [Fact]
    public void Receipts_print_the_withdrawn_sum_or_the_balance_grouped_and_the_balance_receipt_leads_to_another_transaction()
    {
        var p = OtherAmount(new ATMPlay(balance: 3000)).Keys("1500").Press("ContinueButton");
        p.H.StepUntil(() => p.Script.notes.Count == 1, 6, "the first note");
        Assert.True(p.Script.moneySpriteMask.ActiveInHierarchy);
        p.TakeCash();
        p.H.StepUntil(() => p.Script.takeReceipt, 6, "the receipt");
        Assert.Equal("$ 1,500", p.ReceiptText);
        Assert.Equal(ATMScript.ReceiptRest, p.Script.instantiatedReceipt!.Position);
        Assert.Contains(SoundLibrary.ReceiptPrinter.Name, p.H.Played);
        p.TakeReceipt().WaitUntilBackInTheHall();
        Assert.Equal(1500, p.Balance);

        // The second play sets the account in GameManager anew, which is why the balance of the
        // first is checked before it is built.
        var q = new ATMPlay(balance: 950).TapMachineAndInsertCard().EnterPin().Press("Balance Inquiry");
        Assert.Equal("$ 950", q.Text(q.Script.balanceNumberText));
        q.Press("ContinueButton").Press("yes");
        q.H.StepUntil(() => q.Script.takeReceipt, 6, "the balance receipt");
        Assert.Equal("$ 950", q.ReceiptText);
        // The count is taken just before the tap, so the check finds the one sound added by taking
        // the receipt, whatever was played earlier.
        var completes = q.H.Played.Count(c => c == SoundLibrary.StepComplete.Name);
        q.TakeReceipt();
        Assert.Equal(completes + 1, q.H.Played.Count(c => c == SoundLibrary.StepComplete.Name));
        // The question about another transaction comes only after a pause: it is still hidden at
        // 0.9 seconds and has to appear within the next two.
        q.H.Wait(0.9f);
        Assert.False(q.Script.performTransactionScreen.ActiveInHierarchy);
        q.WaitForScreen(q.Script.performTransactionScreen, ATMScript.ScreenCloseUp, 2);
        q.Press("yes");
        Assert.Same(q.Script.menuScreen, q.Script.tmp);
    }

    /// <summary>
    /// 950 has only three figures and gets no comma, 1000 gets one, and 1234567 gets two.
    /// </summary>
    [Theory]
    [InlineData(1000, "$ 1,000")]
    [InlineData(950, "$ 950")]
    [InlineData(1234567, "$ 1,234,567")]
    public void Sums_are_shown_with_a_comma_before_every_three_figures(int sum, string shown) =>
        Assert.Equal(shown, ATMScript.Dollars(sum));

    [Theory]
    [InlineData("withdrawal")]
    [InlineData("no other transaction")]
    [InlineData("insufficient")]
    [InlineData("Next after cancelling")]
    public void Each_of_the_four_ways_out_fades_back_to_the_hall_where_the_customer_walks_out_and_the_scene_completes(string way)
    {
        // Only the insufficient case starts with 500, so that its request for 1000 is refused; the
        // other ways start with 1000.
        var p = new ATMPlay(balance: way == "insufficient" ? 500 : 1000).TapMachineAndInsertCard().EnterPin();
        switch (way)
        {
            case "withdrawal":
                p.Press("Withdraw Money").Press("1000").TakeCash().TakeReceipt();
                break;
            case "no other transaction":
                // The first no declines the receipt and the second declines another transaction.
                p.Press("Balance Inquiry").Press("ContinueButton").Press("no").Press("no");
                break;
            case "insufficient":
                p.Press("Withdraw Money").Press("1000");
                break;
            default:
                p.Press("CancelButton").Press("yes");
                p.H.StepUntil(() => ShellPlay.Pressable(p.H, ATMRoomScene.NextButtonName), 6, "the Next button");
                p.H.Tap(ATMRoomScene.NextButtonName);
                break;
        }
        p.WaitUntilBackInTheHall();
        Assert.False(p.Script.ATMPopUp.ActiveInHierarchy);
        Assert.True(p.CameraAt(ATMScript.Hall));
        Assert.Equal(3.84f, p.Camera.OrthographicSize, 3);
        Assert.Equal(-1, ScreenFader.instance!.FadingDirection);
        Assert.True(p.Bank.Enabled);
        // The hand-back is not yet the end: the bank script runs again and the customer still has
        // to walk out before the home and replay buttons can be pressed.
        Assert.False(p.Completed);
        p.H.StepUntil(() => p.Completed, 15, "the completion in the hall");
        Assert.Equal(new Vector3(1.45f, -0.4f, 0), p.Bank.characterChoosen!.Position);
        Assert.Contains(SoundLibrary.ActivityComplete.Name, p.H.Played);
        // The withdrawal takes all 1000, the refused request leaves its 500, and the two ways
        // without a payment keep 1000.
        Assert.Equal(way == "withdrawal" ? 0 : way == "insufficient" ? 500 : 1000, p.Balance);
    }

    [Fact]
    public void A_denomination_list_that_runs_out_ends_issuing_with_the_notes_it_could_make()
    {
        var p = new ATMPlay(balance: 5000);
        // Entry 3 is removed from both lists so that their indexes still match. Without it 1500
        // yields a note of 1000, and the remaining 500 fits no note.
        p.Script.cash.RemoveAt(3);
        p.Script.arrayOfGeneratedNotes.RemoveAt(3);
        OtherAmount(p).Keys("1500").Press("ContinueButton");
        p.TakeCash();
        Assert.Contains("No note fits the 500 left to pay out", p.H.LogLines);
        // The receipt and the way back must still work after the shortfall, so that the visit does
        // not hang.
        p.TakeReceipt().WaitUntilBackInTheHall();
    }

    [Fact]
    public void An_amount_beyond_a_whole_number_of_the_account_is_refused_not_a_crash()
    {
        Assert.False(ATMScript.TryReadAmount("99999999999", out _));
        var p = OtherAmount(new ATMPlay(balance: 5000));
        // The number has eleven digits, more than the usual five keys allow, so the limit is
        // raised to let it reach the check. It is larger than an int can hold (2147483647), and
        // the failed reading is reported as an invalid amount, not as insufficient money.
        p.Script.characterLimit = 12;
        p.Keys("99999999999").Press("ContinueButton");
        Assert.Equal(ATMScript.InvalidAmount, p.ErrorShown);
        Assert.Equal(5000, p.Balance);
    }

    [Fact]
    public void Digits_Enter_and_Backspace_on_the_keyboard_press_the_keypad_keys_while_it_is_shown()
    {
        var p = new ATMPlay().TapMachineAndInsertCard();
        p.H.Type("12");
        Assert.Equal("**", p.Text(p.Script.numText));
        // Backspace acts as the Cancel key: it leaves the PIN page and brings the card back out
        // instead of deleting a digit.
        p.H.Type("\b");
        Assert.False(p.Script.showPinScreen.ActiveInHierarchy);
        p.H.StepUntil(() => p.Script.cardInserted && !p.Script.Hand.stop, 6, "the card back out");
        // The keypad is hidden now, so a typed digit must go nowhere and number stays null.
        p.H.Type("5");
        Assert.Null(p.Script.number);

        p.InsertCard();
        p.H.Type("1234\n");
        p.WaitForScreen(p.Script.menuScreen, ATMScript.ScreenCloseUp);
        OtherAmount(p, fromMenu: true);
        // Enter on the keyboard confirms the amount as well, although the keypad's own Enter key
        // is asleep on this page.
        p.H.Type("1000\n");
        Assert.Equal(0, p.Balance);
        Assert.Contains(SoundLibrary.KeypadBeep.Name, p.H.Played);
    }

    [Fact]
    public void Enter_hammered_on_the_keyboard_takes_the_amount_once_and_pays_it_out_once()
    {
        var p = OtherAmount(new ATMPlay(balance: 10000));
        // Only the first of the three Enters may count: 10000 less 1500 is 8500, and a second
        // debit would leave 7000.
        p.H.Type("1500\n\n\n");
        Assert.Equal(8500, p.Balance);
        p.TakeCash();
        Assert.Equal(8500, p.Balance);
        // The last 15 characters of each line are the text after the figure, so cutting them off
        // leaves the note's value. The values must add up to the sum debited once.
        Assert.Equal(1500, p.H.LogLines.Where(l => l.EndsWith(" Note Generated", StringComparison.Ordinal)).Sum(l => int.Parse(l[..^15], CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void With_less_in_the_account_than_any_fast_cash_the_autoplayer_takes_another_amount_instead_of_cancelling_for_ever()
    {
        var p = new ATMPlay(balance: 700).TapMachineAndInsertCard().EnterPin().Press("Withdraw Money");
        p.WaitForScreen(p.Script.fastCashScreen);
        p.H.HandOverTo(BankDayGame.CreateAutoplayer());
        p.H.StepUntil(() => !p.Script.Enabled, 90, "the visit over");
        // Amounts go in steps of 500, so 500 is the only sum the machine accepts from a balance of
        // 700, and 200 remains.
        Assert.Equal(200, p.Balance);
    }

    // From the menu (or from the card, when not yet inside) to the amount page with its keypad.
    private static ATMPlay OtherAmount(ATMPlay p, bool fromMenu = false)
    {
        if (!fromMenu) p.TapMachineAndInsertCard().EnterPin();
        p.Press("Withdraw Money").Press("OtherAmount");
        // The keypad can be active before the camera has arrived, so both are awaited before a
        // test taps its keys.
        p.H.StepUntil(() => p.Script.keypad.ActiveInHierarchy && p.CameraAt(ATMScript.KeypadCloseUp), 3, "the amount keypad");
        return p;
    }
}
