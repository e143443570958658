/*
 * Pins down the text rules behind the bank's forms as tables of typed input and expected outcome:
 * grouping of amounts, dates, deposits, letters, comparison with an expected text, and the
 * rounding of bills. The rules are called directly, without a scene, apart from the month lengths,
 * which come from BankScene. Many rows sit just on either side of a limit, so a changed row means
 * a changed rule for what a child may type.
 */
using BankDay.Bank;

namespace BankDay.Tests.Bank;

public class FormRulesTests
{
    /// <summary>
    /// Indexed by month minus one, so February is entry 1. This is the scene's own array and must
    /// not be written to.
    /// </summary>
    private static readonly int[] Months = BankScene.MonthLengths;

    /// <summary>
    /// Grouping works on the text and not on a number, which is why leading zeros survive: 01000
    /// splits into 01 and 000.
    /// </summary>
    [Theory]
    [InlineData("950", "950")]
    [InlineData("1000", "1,000")]
    [InlineData("10000", "10,000")]
    [InlineData("1234567", "1,234,567")]
    [InlineData("12345678", "12,345,678")]
    [InlineData("01000", "01,000")]
    [InlineData("0500", "0,500")]
    [InlineData("", "")]
    public void Amounts_are_grouped_in_threes_from_the_right_keeping_leading_zeros(string digits, string grouped) =>
        Assert.Equal(grouped, FormRules.Group(digits));

    /// <summary>
    /// Month and day must be whole numbers within range, and a number too large for an int is
    /// refused without an exception. The year is judged by its length of four alone, so "abcd"
    /// passes while "24" and "02024" fail.
    /// </summary>
    [Theory]
    [InlineData("2", "29", "2024", false)]
    [InlineData("2", "28", "2024", true)]
    [InlineData("4", "31", "2024", false)]
    [InlineData("4", "30", "2024", true)]
    [InlineData("0", "10", "2024", false)]
    [InlineData("13", "10", "2024", false)]
    [InlineData("5", "0", "2024", false)]
    [InlineData("5", "14", "24", false)]
    [InlineData("5", "14", "02024", false)]
    [InlineData("5", "14", "abcd", true)]
    [InlineData("05", "07", "2024", true)]
    [InlineData(" 5", "14", "2024", false)]
    [InlineData("five", "14", "2024", false)]
    [InlineData("99999999999", "14", "2024", false)]
    public void The_date_rule(string month, string day, string year, bool valid) =>
        Assert.Equal(valid, FormRules.ValidDate(month, day, year, Months));

    [Fact]
    public void February_the_29th_is_a_date_only_when_the_scene_gives_February_29_days()
    {
        // Cloned because changing the shared array would alter February for the other tests.
        var leap = (int[])Months.Clone();
        leap[1] = 29;
        Assert.True(FormRules.ValidDate("2", "29", "2023", leap));
        // 2024 is a leap year and 2023 is not, yet the results are the other way round: the table
        // decides and the year is not consulted.
        Assert.False(FormRules.ValidDate("2", "29", "2024", Months));
    }

    /// <summary>
    /// Accepted amounts run from 1,000 to 10,000, but not every amount between them passes, as 5050
    /// shows. Validity and shown text are separate results: 10100 is refused and still grouped,
    /// while misplaced commas as in 50,00 give null.
    /// </summary>
    [Theory]
    [InlineData("5000", true, "5,000")]
    [InlineData("5,000", true, "5,000")]
    [InlineData("10000", true, "10,000")]
    [InlineData("10,000", true, "10,000")]
    [InlineData("1000", true, "1,000")]
    [InlineData("01000", true, "01,000")]
    [InlineData("0500", false, "0,500")]
    [InlineData("999", false, "999")]
    [InlineData("10100", false, "10,100")]
    [InlineData("5050", false, "5,050")]
    [InlineData("5,050", false, "5,050")]
    [InlineData("1234", false, "1,234")]
    [InlineData("50,00", false, null)]
    [InlineData("1,0000", false, null)]
    [InlineData("1,000,0", false, null)]
    [InlineData("10,001", false, null)]
    [InlineData("12345678901", false, "12,345,678,901")]
    [InlineData(",", false, null)]
    public void Deposit_amounts(string typed, bool valid, string? shown)
    {
        var reading = FormRules.ReadDeposit(typed);
        Assert.Equal((valid, shown), (reading.Valid, reading.Shown));
    }

    /// <summary>
    /// The pattern has to cover the whole text; "-500" contains digits and still fails.
    /// </summary>
    [Theory]
    [InlineData("abc", false)]
    [InlineData("-500", false)]
    [InlineData("5,000", true)]
    public void Only_digits_and_commas_make_an_amount(string typed, bool matches) =>
        Assert.Equal(matches, FormRules.DigitsAndCommas().IsMatch(typed));

    [Theory]
    [InlineData("ann", true)]
    [InlineData("Mia", true)]
    [InlineData("Ann Lee", false)]
    [InlineData("Zoë", false)]
    [InlineData("Mia2", false)]
    [InlineData("", false)]
    public void Letters_only_fields(string typed, bool valid) => Assert.Equal(valid, FormRules.LettersOnly().IsMatch(typed));

    /// <summary>
    /// A beginning of the expected text sorts before it, so Jo passes for John, while one extra
    /// character, as in Johnny, sorts after it and fails.
    /// </summary>
    [Theory]
    [InlineData("John", "John", true)]
    [InlineData("Jo", "John", true)]
    [InlineData("A", "John", true)]
    [InlineData("Johnny", "John", false)]
    [InlineData("Zed", "John", false)]
    [InlineData("0123456780123450", "012345678012345", false)]
    [InlineData("x", "", false)]
    public void Not_after_accepts_the_expected_text_a_beginning_of_it_or_what_sorts_before(string typed, string expected, bool accepted) =>
        Assert.Equal(accepted, FormRules.NotAfter(typed, expected));

    [Theory]
    [InlineData("Five Hundred", "Five Hundred", true)]
    [InlineData("five hundred", "Five Hundred", false)]
    [InlineData("FIVE HUNDRED", "Five Hundred", false)]
    [InlineData("Five Hundre", "Five Hundred", false)]
    public void Equal_means_the_same_letters_in_the_same_case(string typed, string expected, bool equal) =>
        Assert.Equal(equal, FormRules.Equal(typed, expected));

    /// <summary>
    /// The row 1050 matters most: .NET's default rounding to even would turn 10.5 hundreds into 10
    /// and give 1000.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(1049, 1000)]
    [InlineData(1050, 1100)]
    [InlineData(9949, 9900)]
    [InlineData(9950, 10000)]
    [InlineData(9999, 10000)]
    public void Bills_are_rounded_to_the_nearest_hundred_halves_up(int draw, int bill) => Assert.Equal(bill, BankScript.BillAmount(draw));
}
