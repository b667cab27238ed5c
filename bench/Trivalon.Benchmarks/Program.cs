using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Trivalon.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
