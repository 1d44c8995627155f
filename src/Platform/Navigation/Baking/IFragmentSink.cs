namespace Platform;

/// <summary>Receives the part of a triangle inside one grid column: its lowest and highest point there.</summary>
internal interface IFragmentSink
{
    void Add(int cx, int cz, float bottom, float top);
}
