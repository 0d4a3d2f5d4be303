using System.CommandLine;
using System.Globalization;

namespace Sugarfall.Tools.Commands;

/// <summary>An option taking a whole number (invariant digits, optionally with a lower bound) and a default.</summary>
public sealed class WholeNumberOption : Option<int>, IExplainedOption
{
    /// <summary>Makes <paramref name="name"/> with its <paramref name="defaultValue"/> and, if given, the smallest value it takes.</summary>
    public WholeNumberOption(string name, string valueName, int defaultValue, string description, int? atLeast = null) : base(name)
    {
        Problem = $"{name} needs a whole number{(atLeast is int least ? $" of at least {least.ToString(CultureInfo.InvariantCulture)}" : "")}";
        HelpName = valueName;
        Description = description;
        DefaultValueFactory = _ => defaultValue;
        CustomParser = result =>
        {
            if (result.Tokens.Count == 1
                && int.TryParse(result.Tokens[0].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
                && (atLeast is not int min || n >= min))
                return n;
            result.AddError(Problem);
            return defaultValue;
        };
    }

    /// <inheritdoc/>
    public string Problem { get; }
}
