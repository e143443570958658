/*
 * Plays one whole day in a single harness, from the main menu to the counter, the ATM and back to
 * the menu. The autoplayer opens the account, then the test takes control back and makes the
 * withdrawal through ATMPlay. The balance lives in GameManager and has to survive each change of
 * scene.
 */
using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;
using BankDay.Tests.Shell;

namespace BankDay.Tests.Atm;

/// <summary>The ATM in a whole day: the account it draws on is the one the counter opened, and the day ends at the menu.</summary>
public class ATMDayTests
{
    [Fact]
    public void An_account_opened_at_the_counter_pays_out_at_the_ATM_on_the_next_visit_and_the_day_ends_at_the_menu()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(GoToSceneScript.ConsentKey, 1);
        var h = new GameHarness(SceneNames.MainMenu, seed: 3, preferences: prefs);
        // Starting from zero proves that the money found later comes from the account opened
        // during this day.
        Assert.Equal(0, GameManager.balanceInAccount);

        h.HandOverTo(BankDayGame.CreateAutoplayer());
        h.StepUntil(() => GameManager.accountOpened && h.Scene == BankScene.Name, 900, "an account opened at the counter");
        h.StepUntil(() => h.Scene == SceneNames.Loading, 60, "the replay of the bank");
        var opened = GameManager.balanceInAccount;
        Assert.True(opened >= 1000, $"The new account holds {opened}");
        h.StepUntilScene(BankScene.Name, 10);
        h.TakeBack();

        var atm = new ATMPlay(h).TapMachineAndInsertCard().EnterPin().Press("Withdraw Money").Press("1000");
        // The sum is debited when the amount is pressed, before any note is taken, so the same
        // balance must still hold after the cash and the receipt.
        Assert.Equal(opened - 1000, GameManager.balanceInAccount);
        atm.TakeCash().TakeReceipt();
        Assert.Equal(opened - 1000, GameManager.balanceInAccount);
        atm.WaitUntilBackInTheHall();
        h.StepUntil(() => atm.Completed, 15, "the completion in the hall");

        h.Tap(BankScene.HomeButtonName);
        h.StepUntilScene(SceneNames.MainMenu, 10);
        Assert.Equal(opened - 1000, GameManager.balanceInAccount);
        Assert.True(GameManager.accountOpened);
    }
}
