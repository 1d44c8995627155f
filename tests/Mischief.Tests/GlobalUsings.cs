global using Xunit;
global using Platform;

// Program.Main and the data folder are process-wide: tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
