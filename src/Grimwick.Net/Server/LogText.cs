using System.Globalization;
using System.Text;

namespace Grimwick.Net.Server;

/// <summary>
/// Makes a peer-supplied text safe for one log line: control characters, line and paragraph separators and
/// direction overrides become <c>\uXXXX</c>, so a nickname cannot end the line, forge another or steer the
/// terminal; and the text is cut to a length, with a count of what was left out.
/// </summary>
internal static class LogText
{
    public const int DefaultMaxLength = 64;

    public static string Clean(string text, int maxLength = DefaultMaxLength)
    {
        var clean = new StringBuilder(Math.Min(text.Length, maxLength) + 16);
        int kept = 0;
        for (; kept < text.Length && kept < maxLength; kept++)
        {
            if (char.IsHighSurrogate(text[kept]) && kept == maxLength - 1) break; // never split a pair
            char c = text[kept];
            if (IsUnsafe(c)) clean.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:X4}");
            else clean.Append(c);
        }
        if (kept < text.Length) clean.Append(CultureInfo.InvariantCulture, $"… ({text.Length - kept} more)");
        return clean.ToString();
    }

    private static bool IsUnsafe(char c) =>
        char.IsControl(c)                      // C0, DEL and C1, the escape character among them
        || c is '\u2028' or '\u2029'           // line and paragraph separators
        || c is >= '\u202A' and <= '\u202E'    // embeddings and overrides
        || c is >= '\u2066' and <= '\u2069'    // isolates
        || c is '\u200E' or '\u200F' or '\u061C';  // direction marks
}
