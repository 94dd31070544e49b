using System.Text;

namespace Vorlan.UI;

/// <summary>Names from code, made fit to read.</summary>
public static class StringExtensions
{
    /// <summary>"AudioOn" gives "Audio On", and "GTFOMode" gives "GTFO Mode".</summary>
    public static string CamelCapsToWords(this string input)
    {
        var words = new StringBuilder();
        for (var i = 0; i < input.Length; i++)
        {
            if (i > 0 && char.IsUpper(input[i]) && input[i - 1] != ' '
                && (char.IsLower(input[i - 1]) || char.IsLower(input.ElementAtOrDefault(i + 1))))
                words.Append(' ');
            words.Append(i == 0 ? char.ToUpperInvariant(input[i]) : input[i]);
        }

        return words.ToString();
    }
}
