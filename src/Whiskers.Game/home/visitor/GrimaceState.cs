namespace Home;

/// <summary>The room the visitor was last placed in; picks its idle and greeting animations.</summary>
public enum GrimaceState
{
    Living = 0,
    Kitchen = 1,
    Bath = 2,
    Bed = 3,
}
