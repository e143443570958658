using System.Globalization;
using System.Text.RegularExpressions;

namespace BankDay.Bank;

/// <summary>
/// The rules the bank's forms are checked by, as pure functions: the grouping of amounts with
/// commas, the date rule, the two regular expressions, the two comparisons with an expected text
/// and the reading of a deposit amount. Nothing here throws, whatever was typed.
/// </summary>
public static partial class FormRules
{
    [GeneratedRegex("^[a-zA-Z]+$")]
    public static partial Regex LettersOnly();

    [GeneratedRegex("^[0-9,]*$")]
    public static partial Regex DigitsAndCommas();

    private static readonly CompareInfo Culture = CultureInfo.InvariantCulture.CompareInfo;

    /// <summary>
    /// The digits with a comma before the last three and before every further group of three,
    /// counted from the right: built from the end backwards with a boundary that starts at the
    /// length; leading zeros are kept ("01000" gives "01,000").
    /// </summary>
    public static string Group(string digits)
    {
        var result = new System.Text.StringBuilder(digits.Length + digits.Length / 3);
        var boundary = digits.Length;
        for (var j = digits.Length - 1; j >= 0; j--)
        {
            if (j == boundary - 4)
            {
                result.Append(',');
                boundary = j + 1;
            }
            result.Append(digits[j]);
        }
        var chars = result.ToString().ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }

    public static string Group(int amount) => Group(amount.ToString(CultureInfo.InvariantCulture));

    /// <summary>A whole number of plain digits (no sign, no spaces) within the 32-bit range.</summary>
    public static bool TryReadWhole(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    /// <summary>Month 1 to 12, a day from 1 to that month's length in <paramref name="monthLengths"/>, and a year of exactly four characters.</summary>
    public static bool ValidDate(string month, string day, string year, IReadOnlyList<int> monthLengths)
    {
        if (!TryReadWhole(month, out var m) || !TryReadWhole(day, out var d)) return false;
        return m is >= 1 and <= 12 && m <= monthLengths.Count && d >= 1 && d <= monthLengths[m - 1] && year.Length == 4;
    }

    /// <summary>The typed text is the expected text, letter for letter.</summary>
    public static bool Equal(string typed, string expected) =>
        Culture.Compare(typed, expected, CompareOptions.None) == 0 && string.Equals(typed, expected, StringComparison.Ordinal);

    /// <summary>The typed text is the expected text or sorts before it (a beginning of it, or an earlier word).</summary>
    public static bool NotAfter(string typed, string expected) => Culture.Compare(typed, expected, CompareOptions.None) <= 0;

    /// <summary>What a typed deposit amount reads as.</summary>
    /// <param name="Valid">a multiple of 100 from 1000 to 10000, without a comma or with one thousands comma</param>
    /// <param name="Amount">the amount read, or null when its digits make no whole number</param>
    /// <param name="CommaAt">the comma's position in the text, 0 when there is none</param>
    /// <param name="Shown">the text for the amount display, or null to leave it as it is</param>
    public readonly record struct DepositReading(bool Valid, int? Amount, int CommaAt, string? Shown);

    /// <summary>Reads text already known to be digits and commas only.</summary>
    public static DepositReading ReadDeposit(string text)
    {
        var commas = text.Count(c => c == ',');
        if (commas > 1) return new DepositReading(false, null, text.IndexOf(','), null);
        var commaAt = Math.Max(0, text.IndexOf(','));
        int? amount = TryReadWhole(text.Replace(",", ""), out var n) ? n : null;
        if (commas == 1)
        {
            if (amount is not { } a) return new DepositReading(false, null, commaAt, null);
            if (commaAt == 1 && a is >= 1000 and <= 9999) return new DepositReading(a % 100 == 0, a, commaAt, text);
            if (commaAt == 2 && a == 10000) return new DepositReading(true, a, commaAt, text);
            return new DepositReading(false, a, commaAt, null);
        }
        var valid = amount is >= 1000 and <= 10000 && amount % 100 == 0;
        return new DepositReading(valid, amount, commaAt, Group(text));
    }
}
