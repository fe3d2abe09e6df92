using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Varne.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Varne.Bench.EngineFrameBench).Assembly).Run(args);
