namespace BankDay.Bank;

/// <summary>The names of the animation states the bank's controller plays by name.</summary>
public static class BankAnimations
{
    /// <summary>The pen's wobble while it waits to be picked up (also the stamp's).</summary>
    public const string Jelly = "JellyEffect";
    /// <summary>The pen writing the signature on the cheque.</summary>
    public const string SignCheque = "penAnimation";
    /// <summary>The pen writing the signature on the bill.</summary>
    public const string SignBill = "pen1Animation";
}
