using BankDay.Bank;
using BankDay.Platform;
using BankDay.Shell;
using BankDay.Tests.Harness;
using BankDay.Tests.Shell;

namespace BankDay.Tests.Bank;

/// <summary>Plays the bank hall as a child would in tests: the customer, the popups, the forms.</summary>
internal sealed class BankPlay(GameHarness h)
{
    public GameHarness H => h;
    public BankScript Bank => h.Engine.MainCamera!.Owner.Require<BankScript>();

    /// <summary>The autoplayer serves the customer until the home and replay buttons can be pressed; the harness then has the pointer back.</summary>
    public static void ServeToTheEnd(GameHarness h, float maxSeconds = 120)
    {
        h.HandOverTo(BankDayGame.CreateAutoplayer());
        h.StepUntil(() => ShellPlay.Pressable(h, BankScene.HomeButtonName) && ShellPlay.Pressable(h, BankScene.ReplayButtonName), maxSeconds, "the home and replay buttons");
        h.TakeBack();
    }
}
