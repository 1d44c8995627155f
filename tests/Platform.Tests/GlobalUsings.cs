global using System.Numerics;
global using Xunit;
global using Platform;
global using Object = Platform.Object;
global using Random = Platform.Random;

// The engine's world is process-wide, as in the game: tests share it one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
