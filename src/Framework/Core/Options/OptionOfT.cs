/*
 * Supplies the behaviour shared by the present and absent cases as default interface members, so
 * an implementation gives only Get, IsEmpty and NonEmpty. These members are reached through the
 * interface type, not through a variable typed as the concrete record. Apart from Tap, a delegate
 * passed in runs only in the case it is meant for.
 */
namespace Velora.Core;

/// <summary>A value that is either present (<see cref="Some{T}"/>) or absent (<see cref="None{T}"/>).</summary>
public interface Option<T> : IOption
{
    /// <exception cref="InvalidOperationException">The option is empty.</exception>
    T Get { get; }

    Option<T> OrElse(Func<Option<T>> alternative) => NonEmpty ? this : alternative();

    Option<T> OrElse(Option<T> alternative) => NonEmpty ? this : alternative;

    T GetOrElse(T defaultValue) => NonEmpty ? Get : defaultValue;

    T GetOrElse(Func<T> procedure) => NonEmpty ? Get : procedure();

    T? GetOrDefault() => NonEmpty ? Get : default;

    TS Fold<TS>(TS defaultValue, Func<T, TS> reducer) => NonEmpty ? reducer(Get) : defaultValue;

    /// <summary>
    /// A mapper that returns null still gives a present option.
    /// </summary>
    Option<TS> Map<TS>(Func<T, TS> mapper) => NonEmpty ? Option.Some(mapper(Get)) : Option.Empty<TS>();

    Option<TS> FlatMap<TS>(Func<T, Option<TS>> mapper) => NonEmpty ? mapper(Get) : Option.Empty<TS>();

    void ForEach(Action<T> procedure)
    {
        if (NonEmpty) procedure(Get);
    }

    bool Exists(Func<T, bool> predicate) => NonEmpty && predicate(Get);

    /// <summary>
    /// Filter relies on an empty option passing here, which returns it unchanged.
    /// </summary>
    bool All(Func<T, bool> predicate) => IsEmpty || predicate(Get);

    Option<T> Filter(Func<T, bool> predicate) => All(predicate) ? this : Option.Empty<T>();

    Option<T> Tap(Action<Option<T>> action)
    {
        action(this);
        return this;
    }

    IEnumerator<T> GetEnumerator()
    {
        if (NonEmpty) yield return Get;
    }

    Option<TS> As<TS>() => NonEmpty && Get is TS value ? Option.Some(value) : Option.Empty<TS>();
}
