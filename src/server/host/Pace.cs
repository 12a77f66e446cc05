using System.Threading;
using Microsoft.AspNetCore.Http;

namespace Talvorn.Server;

/// <summary>A limit of the configuration: so many times in so many minutes, for each key it is counted by.</summary>
internal sealed class PaceSetting
{
    public int Count { get; set; }
    public double Minutes { get; set; }

    public static PaceSetting Of(int count, TimeSpan window) => new() { Count = count, Minutes = window.TotalMinutes };
}

/// <summary>
/// How often something may happen for each key, such as an address or a name: no more than the setting's count in any
/// window of its minutes, on the server's clock. Keys whose window has emptied are forgotten.
/// </summary>
internal sealed class Pace(TimeProvider time, PaceSetting setting)
{
    /// <summary>Past this many keys, those with nothing left in their window are let go.</summary>
    private const int SWEEP_KEYS = 4096;

    private readonly Lock gate = new();
    private readonly Dictionary<string, List<DateTime>> counted = [];

    /// <summary>
    /// The caller's address, as one key whether it came over IPv4 or as IPv4 inside IPv6. Of an IPv6 address only its
    /// network counts, the first 64 bits, since one machine is given all of those and may speak from any of them.
    /// </summary>
    public static string AddressOf(HttpContext context)
    {
        if (context.Connection.RemoteIpAddress is not { } address)
            return "";
        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();
        if (address.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6)
            return address.ToString();
        byte[] network = address.GetAddressBytes();
        Array.Clear(network, 8, 8);
        return $"{new System.Net.IPAddress(network)}/64";
    }

    private TimeSpan Window => TimeSpan.FromMinutes(setting.Minutes);

    /// <summary>Counts one for the key, unless its window holds the count already.</summary>
    public bool Take(string key)
    {
        var now = time.GetUtcNow().UtcDateTime;
        lock (gate)
        {
            if (counted.Count >= SWEEP_KEYS)
                Sweep(now);
            var times = counted.TryGetValue(key, out var kept) ? kept : counted[key] = [];
            times.RemoveAll(at => now - at >= Window);
            if (times.Count >= setting.Count)
                return false;
            times.Add(now);
            return true;
        }
    }

    /// <summary>Takes one for each key, or for none when any of them is used up.</summary>
    public static bool TakeAll(params (Pace Pace, string Key)[] keys)
    {
        for (int taken = 0; taken < keys.Length; taken++)
        {
            if (!keys[taken].Pace.Take(keys[taken].Key))
            {
                GiveBackAll(keys[..taken]);
                return false;
            }
        }
        return true;
    }

    /// <summary>Undoes the key's latest count, for what turned out not to be the thing paced.</summary>
    public void GiveBack(string key)
    {
        lock (gate)
        {
            if (counted.TryGetValue(key, out var times) && times.Count > 0)
                times.RemoveAt(times.Count - 1);
        }
    }

    public static void GiveBackAll(params (Pace Pace, string Key)[] keys)
    {
        foreach (var (pace, key) in keys)
            pace.GiveBack(key);
    }

    private void Sweep(DateTime now)
    {
        foreach (var (key, times) in counted.ToList())
        {
            if (times.TrueForAll(at => now - at >= Window))
                counted.Remove(key);
        }
    }
}
