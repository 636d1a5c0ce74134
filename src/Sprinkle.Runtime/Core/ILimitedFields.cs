namespace Sprinkle.Runtime.Core;

/// <summary>
/// A component whose fields have limits that play holds to by itself (clamping), so a value past
/// them does not stop a scene; the content check reports it.
/// </summary>
public interface ILimitedFields
{
    /// <summary>Each field (as a scene file names it) outside its limit, with what is wrong.</summary>
    IEnumerable<(string Field, string Problem)> LimitProblems();
}
