/*
 * Typed envelopes for one to eleven items, one class for each count, on top of the status code in
 * the base. The constructor fills the items and leaves the status at 0; Create skips the
 * constructor and leaves the items at their defaults. Items are known by position alone, and
 * Newtonsoft writes them under their field names: a two-item envelope of 3 and 7 becomes
 * {"StatusCode":0,"Item1":3,"Item2":7}. Sender and receiver must therefore agree on the number,
 * order and types of the items.
 */
namespace Talvorn.Core;

/// <summary>
/// Newtonsoft finds no parameterless constructor, so it builds the envelope through this one and
/// matches item1 to Item1 without regard to case. It does not set a readonly field afterwards, so a
/// parameter renamed on its own would leave the default after reading.
/// </summary>
public sealed class Bundle<T1>(T1 item1) : Bundle
{
    public readonly T1 Item1 = item1;

    /// <summary>
    /// Item1 is then null for a string or 0 for an int, even where T1 is not declared nullable, and
    /// the compiler does not warn a caller that uses it.
    /// </summary>
    public static Bundle<T1> Create() => CreateDefault<Bundle<T1>>();
}

/// <summary>
/// Not derived from the one-item form: code that takes envelopes of any size must take the base
/// Bundle.
/// </summary>
public sealed class Bundle<T1, T2>(T1 item1, T2 item2) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;

    public static Bundle<T1, T2> Create() => CreateDefault<Bundle<T1, T2>>();
}

public sealed class Bundle<T1, T2, T3>(T1 item1, T2 item2, T3 item3) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;
    public readonly T3 Item3 = item3;

    public static Bundle<T1, T2, T3> Create() => CreateDefault<Bundle<T1, T2, T3>>();
}

/// <summary>
/// This form can also be taken apart in one assignment. The status comes first so that the caller
/// can test it; the items are handed over even when it is an error.
/// </summary>
public sealed class Bundle<T1, T2, T3, T4>(T1 item1, T2 item2, T3 item3, T4 item4) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;
    public readonly T3 Item3 = item3;
    public readonly T4 Item4 = item4;

    public static Bundle<T1, T2, T3, T4> Create() => CreateDefault<Bundle<T1, T2, T3, T4>>();

    /// <summary>The status and the items by name, for an envelope that is handed on whole.</summary>
    public void Deconstruct(out int statusCode, out T1 item1, out T2 item2, out T3 item3, out T4 item4) =>
        (statusCode, item1, item2, item3, item4) = (StatusCode, Item1, Item2, Item3, Item4);
}

public sealed class Bundle<T1, T2, T3, T4, T5>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;
    public readonly T3 Item3 = item3;
    public readonly T4 Item4 = item4;
    public readonly T5 Item5 = item5;

    public static Bundle<T1, T2, T3, T4, T5> Create() => CreateDefault<Bundle<T1, T2, T3, T4, T5>>();
}

public sealed class Bundle<T1, T2, T3, T4, T5, T6>(T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;
    public readonly T3 Item3 = item3;
    public readonly T4 Item4 = item4;
    public readonly T5 Item5 = item5;
    public readonly T6 Item6 = item6;

    public static Bundle<T1, T2, T3, T4, T5, T6> Create() => CreateDefault<Bundle<T1, T2, T3, T4, T5, T6>>();
}

/// <summary>
/// Under the settings in Json, a different number of items raises no error on reading: surplus
/// members are ignored, and an item that was not sent gets its default.
/// </summary>
public sealed class Bundle<T1, T2, T3, T4, T5, T6, T7>(
    T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6, T7 item7) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;
    public readonly T3 Item3 = item3;
    public readonly T4 Item4 = item4;
    public readonly T5 Item5 = item5;
    public readonly T6 Item6 = item6;
    public readonly T7 Item7 = item7;

    public static Bundle<T1, T2, T3, T4, T5, T6, T7> Create() => CreateDefault<Bundle<T1, T2, T3, T4, T5, T6, T7>>();
}

public sealed class Bundle<T1, T2, T3, T4, T5, T6, T7, T8>(
    T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6, T7 item7, T8 item8) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;
    public readonly T3 Item3 = item3;
    public readonly T4 Item4 = item4;
    public readonly T5 Item5 = item5;
    public readonly T6 Item6 = item6;
    public readonly T7 Item7 = item7;
    public readonly T8 Item8 = item8;

    public static Bundle<T1, T2, T3, T4, T5, T6, T7, T8> Create() =>
        CreateDefault<Bundle<T1, T2, T3, T4, T5, T6, T7, T8>>();
}

/// <summary>
/// Equality is by reference, unlike that of tuples: two envelopes with the same nine items are not
/// equal.
/// </summary>
public sealed class Bundle<T1, T2, T3, T4, T5, T6, T7, T8, T9>(
    T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6, T7 item7, T8 item8, T9 item9) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;
    public readonly T3 Item3 = item3;
    public readonly T4 Item4 = item4;
    public readonly T5 Item5 = item5;
    public readonly T6 Item6 = item6;
    public readonly T7 Item7 = item7;
    public readonly T8 Item8 = item8;
    public readonly T9 Item9 = item9;

    public static Bundle<T1, T2, T3, T4, T5, T6, T7, T8, T9> Create() =>
        CreateDefault<Bundle<T1, T2, T3, T4, T5, T6, T7, T8, T9>>();
}

public sealed class Bundle<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>(
    T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6, T7 item7, T8 item8, T9 item9, T10 item10) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;
    public readonly T3 Item3 = item3;
    public readonly T4 Item4 = item4;
    public readonly T5 Item5 = item5;
    public readonly T6 Item6 = item6;
    public readonly T7 Item7 = item7;
    public readonly T8 Item8 = item8;
    public readonly T9 Item9 = item9;
    public readonly T10 Item10 = item10;

    public static Bundle<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10> Create() =>
        CreateDefault<Bundle<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10>>();
}

/// <summary>
/// A wider form needs its type parameter, constructor parameter, field and Create to agree. A field
/// without its initializer still compiles, but holds the default whatever the caller passed.
/// </summary>
public sealed class Bundle<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11>(
    T1 item1, T2 item2, T3 item3, T4 item4, T5 item5, T6 item6, T7 item7, T8 item8, T9 item9, T10 item10,
    T11 item11) : Bundle
{
    public readonly T1 Item1 = item1;
    public readonly T2 Item2 = item2;
    public readonly T3 Item3 = item3;
    public readonly T4 Item4 = item4;
    public readonly T5 Item5 = item5;
    public readonly T6 Item6 = item6;
    public readonly T7 Item7 = item7;
    public readonly T8 Item8 = item8;
    public readonly T9 Item9 = item9;
    public readonly T10 Item10 = item10;
    public readonly T11 Item11 = item11;

    public static Bundle<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11> Create() =>
        CreateDefault<Bundle<T1, T2, T3, T4, T5, T6, T7, T8, T9, T10, T11>>();
}
