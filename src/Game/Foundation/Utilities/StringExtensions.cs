using System.Globalization;

namespace Orvanta.Utilities;

public static class StringExtensions
{
    /// <summary>
    /// Splits a name followed by an index in square brackets ("items[3]" gives "items" and 3). Without "[" the name is the
    /// whole text, the index -1 and the result false; an index that is not a decimal int gives 0 and false.
    /// </summary>
    public static bool TryParseArrayString(this string text, out string name, out int index)
    {
        var bracket = text.LastIndexOf('[');
        if (bracket < 0)
        {
            name = text;
            index = -1;
            return false;
        }
        name = text[..bracket];
        return int.TryParse(text[bracket..].Trim('[', ']'), NumberStyles.Integer, CultureInfo.InvariantCulture, out index);
    }
}
