namespace Game;

/// <summary>What sits on a character's head: tells the cast apart from far away.</summary>
public enum HairStyle { BunWithCurlers, Cap, Pigtails, Spiky, Ponytail }
