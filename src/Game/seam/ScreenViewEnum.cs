namespace Game.seam;

/// <summary>Screen ids on the main screen layer.</summary>
public enum ScreenViewEnum
{
    Login = 0,
    Hall = 1,
    Story = 2,
}
