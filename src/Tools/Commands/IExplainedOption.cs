namespace Sugarfall.Tools.Commands;

/// <summary>An option that says in its own words what is wrong when its value is missing or bad.</summary>
public interface IExplainedOption
{
    /// <summary>The message for a missing or bad value, such as "--games needs a whole number of at least 1".</summary>
    string Problem { get; }
}
