namespace GroceryStore.Cli;

/// <summary>The command line is wrong; the message says how, and the program prints the usage with it.</summary>
public sealed class UsageException(string message) : Exception(message);
