namespace Platform;

/// <summary>Decides whether a straight walk may go on through a cell it reaches.</summary>
internal interface ICellCheck
{
    bool Allows(int cell);
}
