namespace Platform;

/// <summary>Lets a straight walk through every joined cell.</summary>
internal readonly struct AnyCell : ICellCheck
{
    public bool Allows(int cell) => true;
}
