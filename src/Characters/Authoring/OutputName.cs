/*
 * Puts the current date into name templates and joins file names to folders, reporting input it
 * rejects as an AuthoringException.
 */
using System.Globalization;

namespace Vorlan.CharacterCreator;

/// <summary>File names made from templates and from the names that authors give to things.</summary>
internal static class OutputName
{
    public const string DEFAULT_DATE_FORMAT = "yyyy-MM-dd_HH-mm-ss";

    public static string WithDate(string template, string dateFormat)
    {
        try
        {
            return template.Replace("{date}", DateTime.Now.ToString(dateFormat, CultureInfo.InvariantCulture));
        }
        catch (FormatException)
        {
            throw new AuthoringException($"[{dateFormat}] is no date format");
        }
    }

    /// <summary>
    /// A rooted name needs its own test: on Windows "C:a" has no slash, yet Path.Combine would drop
    /// the folder before it.
    /// </summary>
    public static string PathIn(string folder, string fileName) => fileName.ContainsAny(['/', '\\', '\0']) || Path.IsPathRooted(fileName)
        ? throw new AuthoringException($"The file name [{fileName}] would leave the folder [{folder}]")
        : Path.Combine(folder, fileName);
}
