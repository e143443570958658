using System.Numerics;
using BankDay.Atm;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Sound;

namespace BankDay.Tests.Atm;

/// <summary>The ATM visit played as a child plays it: the machine, the card, the PIN, the pages, the cash and the receipts.</summary>
public class ATMVisitTests
{
    [Fact]
    public void Tapping_the_machine_opens_its_panel_and_the_card_carried_onto_the_slot_slides_in_behind_its_mask_to_the_PIN_prompt()
    {
        var p = new ATMPlay();
        Assert.True(p.H.Shown("ATM Hint"));
        Assert.False(p.Script.ATMPopUp.ActiveInHierarchy);

        p.TapMachine();
        Assert.True(p.Script.ATMPopUp.ActiveInHierarchy);
        Assert.False(p.H.Shown("ATM Hint"));
        Assert.Contains(SoundLibrary.ButtonClick.Name, p.H.Played);

        var card = p.Script.card;
        p.H.DragTo(card, p.Script.card.Position + new Vector3(-0.8f, 0.2f, 0), 4);
        Assert.Same(card, p.Script.Hand.selectedItem);
        Assert.Equal(SortingLayers.Drag, card.Require<Sprite>().SortingLayer);
        Assert.True(p.Script.cardIndicator!.ActiveInHierarchy);
        p.H.Release().Step();
        Assert.Null(p.Script.Hand.selectedItem);
        Assert.Equal(p.Script.cardPosition, card.Position);

        p.DragCardToSlot();
        Assert.Null(p.Script.Hand.selectedItem);
        Assert.True(p.Script.Hand.stop);
        Assert.False(p.Script.cardIndicator.ActiveInHierarchy);
        p.H.Release().Wait(0.6f);
        Assert.Equal(0.32f, card.LocalScale.X, 3);
        Assert.Equal(p.Script.cardSlot.Position, card.Position);
        Assert.True(p.Script.cardSpriteMask.ActiveInHierarchy);
        Assert.True(p.Script.moneySpriteMask.ActiveInHierarchy);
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
        p.Keys("123E").H.Wait(1);
        Assert.Equal("***", p.Text(p.Script.numText));
        Assert.True(p.Script.showPinScreen.ActiveInHierarchy);
        Assert.True(p.CameraAt(ATMScript.KeypadCloseUp));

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
}
