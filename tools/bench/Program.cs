using Talvorn.Bench;

// The hub benchmark's clients, in a process of their own that the benchmark starts.
if (args is [HubClients.ROLE, var address])
    return HubClients.Run(address);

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

foreach (var benchmark in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    Console.WriteLine(benchmark.Name);
    foreach (var figure in benchmark.Run())
        Console.WriteLine($"  {figure}");
}

return 0;
