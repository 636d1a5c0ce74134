namespace Sprinkle.Desktop.Cli;

/// <summary>The command line read: options to run with, a one-line error, or help text to print.</summary>
public sealed record ParseOutcome
{
    public DesktopOptions? Options { get; init; }
    public string? Error { get; init; }
    public string? HelpText { get; init; }

    public static ParseOutcome Run(DesktopOptions options) => new() { Options = options };
    public static ParseOutcome Fail(string error) => new() { Error = error };
    public static ParseOutcome Help(string text) => new() { HelpText = text };
}
