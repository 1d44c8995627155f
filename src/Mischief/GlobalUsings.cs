global using Platform;
global using Game;
