namespace Platform.Tests.Storage;

/// <summary>Starts helper processes on the same runtime as the tests.</summary>
internal static class ChildProcess
{
    // The same dotnet that runs the tests, so the child gets the same runtime even when PATH has another one.
    public static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath!
        : "dotnet";
}
