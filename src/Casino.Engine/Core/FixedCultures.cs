using System.Globalization;

namespace Casino.Engine;

/// <summary>
/// Fixed formatting cultures. The program runs in invariant-globalization mode (no culture data is
/// loaded, and the machine's settings never leak into amounts), so the en-US conventions the games'
/// money format calls for are spelled out here.
/// </summary>
public static class FixedCultures
{
    /// <summary>en-US number, currency and date conventions: "1,234.56", "-1.50", "$1,234.56", "M/d/yyyy h:mm tt".</summary>
    public static CultureInfo EnUs { get; } = MakeEnUs();

    private static CultureInfo MakeEnUs()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        var numbers = culture.NumberFormat;
        numbers.NumberDecimalSeparator = ".";
        numbers.NumberGroupSeparator = ",";
        numbers.NumberGroupSizes = [3];
        numbers.NumberDecimalDigits = 2;
        numbers.NumberNegativePattern = 1;
        numbers.NegativeSign = "-";
        numbers.CurrencySymbol = "$";
        numbers.CurrencyDecimalSeparator = ".";
        numbers.CurrencyGroupSeparator = ",";
        numbers.CurrencyGroupSizes = [3];
        numbers.CurrencyDecimalDigits = 2;
        numbers.CurrencyPositivePattern = 0;
        numbers.CurrencyNegativePattern = 1;
        var dates = culture.DateTimeFormat;
        dates.ShortDatePattern = "M/d/yyyy";
        dates.LongDatePattern = "dddd, MMMM d, yyyy";
        dates.ShortTimePattern = "h:mm tt";
        dates.LongTimePattern = "h:mm:ss tt";
        dates.AMDesignator = "AM";
        dates.PMDesignator = "PM";
        return CultureInfo.ReadOnly(culture);
    }
}
