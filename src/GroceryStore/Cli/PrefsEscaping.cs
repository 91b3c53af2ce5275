namespace GroceryStore.Cli;

/// <summary>
/// The escaped form <c>prefs</c> prints keys and values in, so that one entry is always one line of three
/// tab-separated fields: a backslash as <c>\\</c>, a tab as <c>\t</c>, a newline as <c>\n</c>, a carriage return as <c>\r</c>.
/// </summary>
public static class PrefsEscaping
{
    public static string Escape(string text)
    {
        if (text.AsSpan().IndexOfAny("\\\t\n\r") < 0) return text;
        var escaped = new System.Text.StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            switch (c)
            {
                case '\\': escaped.Append(@"\\"); break;
                case '\t': escaped.Append(@"\t"); break;
                case '\n': escaped.Append(@"\n"); break;
                case '\r': escaped.Append(@"\r"); break;
                default: escaped.Append(c); break;
            }
        }
        return escaped.ToString();
    }
}
