using BankDay.Bank;
using BankDay.Shell;
using BankDay.Tests.Harness;
using BankDay.Tests.Soak;

namespace BankDay.Tests.Bank;

/// <summary>
/// Nothing lost in the bank: the balance is never below zero, at most one customer is in the hall
/// and it is the one chosen, and the forms' flags are one per "fill" field of the chosen service.
/// </summary>
internal sealed class BankNothingLost(GameHarness h) : SceneInvariant<BankScript>(h, BankScene.Name)
{
    protected override void Started(BankScript bank) { }

    protected override void Check(BankScript b)
    {
        Assert.True(GameManager.balanceInAccount >= 0, $"The balance is {GameManager.balanceInAccount}");
        var shown = b.character.Where(c => c.ActiveSelf).ToList();
        Assert.True(shown.Count <= 1, $"{shown.Count} customers in the hall");
        if (shown.Count == 1) Assert.Same(b.characterChoosen, shown[0]);
        Assert.True(b.textEntered.Count is 0 or 2 or 3 or 5 or 7, $"{b.textEntered.Count} form flags");
    }

    /// <summary>The lines the bank writes while its forms are filled in: the form's notes, what was
    /// typed as an amount, the account number made, the bill, and a name or number checked.</summary>
    public static bool IsDiagnostic(GameHarness h, string line)
    {
        if (h.Scene != BankScene.Name) return false;
        if (line is "Account Open Form Filling Editing Done" or "Got Name From Input Text Field 1" or "Marker") return true;
        if (line.All(c => c is (>= '0' and <= '9') or ',')) return true;
        var bank = h.Engine.MainCamera?.Owner.Get<BankScript>();
        return bank is not null && (line.StartsWith(bank.username + " ", StringComparison.Ordinal) || line.StartsWith(bank.accountNumber + " ", StringComparison.Ordinal));
    }
}
