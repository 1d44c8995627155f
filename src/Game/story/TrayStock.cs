using System.Reflection;

namespace Game;

/// <summary>
/// Marks a shop tray sold out by its public <c>stock</c> count. The player's tool belt holds the trays of the
/// one-time tools loosely, so it works with whatever shop the scene carries, or none.
/// </summary>
public static class TrayStock
{
    static readonly Dictionary<Type, FieldInfo?> stockFields = new();

    public static void SoldOut(Component? tray)
    {
        if (!tray) return;
        var type = tray.GetType();
        if (!stockFields.TryGetValue(type, out var field))
        {
            field = type.GetField("stock", BindingFlags.Public | BindingFlags.Instance);
            if (field is not null && field.FieldType != typeof(int)) field = null;
            stockFields[type] = field;
        }
        field?.SetValue(tray, 0);
    }
}
