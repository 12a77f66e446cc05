using System.Diagnostics;
using Talvorn.Bench;

// The hub benchmark's clients, in a process of their own that the benchmark starts.
if (args is [HubClients.ROLE, var address])
    return HubClients.Run(address);
if (args is [TableFloor.ROLE])
    return TableFloor.Run(TableBenchmark.FRAMES);
if (args is [TableBenchmark.STARTED_FLOOR, .. var given])
    return TableBenchmark.RunStartedFloor(given.FirstOrDefault());
if (args is [TableBenchmark.ALONE, var server])
    return TableBenchmark.RunAlone(server);

var benchmarks = typeof(Benchmark).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Benchmark)) && !type.IsAbstract)
    .Select(type => (Benchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name)
    .ToList();

var names = benchmarks.Select(benchmark => benchmark.Name).ToList();
if (args.Except(names).Any())
{
    Console.Error.WriteLine($"usage: bench [{string.Join("] [", names)}]");
    return 2;
}

var chosen = benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)).ToList();
if (chosen is [var only])
{
    Console.WriteLine(only.Name);
    foreach (var figure in only.Run())
        Console.WriteLine($"  {figure}");
    return 0;
}

// Each group runs in a fresh process of its own, so that none is measured with what an earlier one left behind: its
// heap in a working set, its threads, or the cores it kept to.
var failed = 0;
foreach (var benchmark in chosen)
{
    using var child = Process.Start(new ProcessStartInfo("dotnet") { ArgumentList = { typeof(Benchmark).Assembly.Location, benchmark.Name } })!;
    child.WaitForExit();
    if (child.ExitCode != 0)
        failed = child.ExitCode;
}

return failed;
