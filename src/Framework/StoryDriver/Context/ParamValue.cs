/*
 * Holds a variable as text and parses it on request in the invariant culture: "0.5" gives 0.5 as a
 * float and an empty option as an int.
 */
using System.Globalization;

namespace Velora.StoryDriver;

/// <summary>The text of one variable of the <see cref="BlackBoard"/>.</summary>
public readonly record struct ParamValue(string Value)
{
    public Option<string> AsString => Option.Some(Value);

    public Option<int> AsInt => As<int>();

    public Option<float> AsFloat => As<float>();

    private Option<T> As<T>()
        where T : IParsable<T> => T.TryParse(Value, CultureInfo.InvariantCulture, out var number) ? Option.Some(number) : Option.Empty<T>();
}
