using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace Talvorn.Core;

/// <summary>The envelope of every request and answer: a status code and, in the generic forms, its items.</summary>
/// <remarks>The items of an answer mean something only when its status is not an error.</remarks>
public class Bundle
{
    [JsonProperty(Order = -2)]
    public int StatusCode;

    /// <summary>An envelope with status 0 whose every item is null or zero.</summary>
    public static T CreateDefault<T>() where T : Bundle => (T)RuntimeHelpers.GetUninitializedObject(typeof(T));

    /// <summary>An envelope that carries nothing but the code of a failure.</summary>
    public static T CreateFailure<T>(int statusCode) where T : Bundle
    {
        var bundle = CreateDefault<T>();
        bundle.StatusCode = statusCode;
        return bundle;
    }
}
