/*
 * Holds the help text that Main writes to standard error, below the error message, when the
 * command line is rejected.
 */
namespace GroceryStore.Cli;

public static class Usage
{
    /// <summary>
    /// A raw string: \t and \n are shown as typed, and the closing quotes' indentation is cut from
    /// each line.
    /// </summary>
    public const string Text = """
        usage: grocery-store [--data-dir DIR] [--remote-config FILE] [--services FILE] [--offline]
                             [--seed N] [--headless] [--seconds N] [--autoplay] [--screenshot FILE]
                             [--screenshot-dir DIR] [--verbose]
               grocery-store prefs [--data-dir DIR]      KEY<TAB>TYPE<TAB>VALUE per line; \\ \t \n \r escaped
               grocery-store prefs set KEY int|float|string VALUE [--data-dir DIR]
               grocery-store events [--data-dir DIR] [--format json|ndjson]
               grocery-store report [--data-dir DIR] [--out FILE] [--session N | --all]
               grocery-store bench
        """;
}
