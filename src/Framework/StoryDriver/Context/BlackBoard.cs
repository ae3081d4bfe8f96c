using System.Globalization;

namespace Velora.StoryDriver;

/// <summary>The variables that a story's text can name between percent signs.</summary>
public sealed class BlackBoard(Dictionary<string, string> parameters)
{
    /// <summary>The key of the reader's name.</summary>
    public const string NameKey = "NAME";

    public BlackBoard()
        : this([])
    {
    }

    public Option<ParamValue> Get(string key) => parameters.GetOption(key).Map(value => new ParamValue(value));

    public void Set(string key, string value) => parameters[key] = value;

    public void Set(string key, float value) => Set(key, value.ToString(CultureInfo.InvariantCulture));

    public void Set(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture));
}
