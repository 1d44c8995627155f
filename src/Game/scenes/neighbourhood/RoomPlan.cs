namespace Game;

/// <summary>A room's floor rectangle (x, z) and its floor material.</summary>
public sealed record RoomPlan(string name, Vector2 min, Vector2 max, Material floor)
{
    public Vector2 centre => (min + max) * 0.5f;
    public Vector3 Centre(float y = 0f) => new(centre.X, y, centre.Y);
}
