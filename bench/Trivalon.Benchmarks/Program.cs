using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Trivalon.Benchmarks -- --filter '*'
// Every job runs with the game's own runtime settings: no background collector, no profiling of
// code as it runs (see src/Trivalon.Desktop/Trivalon.Desktop.csproj).
var gameRuntime = Job.Default.WithGcConcurrent(false).WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredPGO", "0")).AsDefault();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, DefaultConfig.Instance.AddJob(gameRuntime));
