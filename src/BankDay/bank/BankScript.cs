using BankDay.Platform;

namespace BankDay.Bank;

// Stand-in until the bank hall lands on main; replaced by the bank's own controller on merge.
public sealed class BankScript : Behaviour
{
    public int entered;

    public void EnterBank() => entered++;
}
