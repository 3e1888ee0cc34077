/// <summary>The kinds of hit and death, each with its own effect.</summary>
public enum PersonDeadType
{
    None,
    Cut,
    Smash,
    Burn,
    Bomb,
    Blood,
    Ice,
    Puppet,
    Shoot,
}
