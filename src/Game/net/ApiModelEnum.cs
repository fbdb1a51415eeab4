namespace Game.net;

/// <summary>The api ids; 3 and 4 have no model.</summary>
public enum ApiModelEnum
{
    Login = 0,
    Hall = 1,
    Friend = 2,
    Demo3 = 3,
    Demo4 = 4,
}
