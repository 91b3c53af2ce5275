/*
 * Tells Program.Run which command the parsed line asks for.
 */
namespace GroceryStore.Cli;

public enum CommandKind
{
    Play,
    PrefsPrint,
    PrefsSet,
    Bench,
    Events,
    Report,
}
