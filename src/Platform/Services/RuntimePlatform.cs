namespace Platform;

/// <summary>Where the game runs. The phone values exist so that game code may compare against them.</summary>
public enum RuntimePlatform { LinuxPlayer, OSXPlayer, WindowsPlayer, Android, IPhonePlayer }
