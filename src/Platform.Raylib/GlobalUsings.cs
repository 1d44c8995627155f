global using System.Numerics;
global using Platform;
global using Object = Platform.Object;
global using Random = Platform.Random;
