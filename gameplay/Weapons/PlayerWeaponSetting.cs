using System.ComponentModel;

namespace Quorvel;

/// <summary>What a weapon shoots, at what, and how fast.</summary>
public sealed class PlayerWeaponSetting : Asset
{
    /// <summary>The layers of the targets, and of what the bullets hit.</summary>
    [Description("攻击目标")] public LayerMask layer;

    /// <summary>A template that carries an <see cref="IBullet"/>.</summary>
    [Description("子弹")] public SceneObject bullet = null!;

    [Description("死亡类型")] public PersonDeadType deadType = PersonDeadType.Blood;

    /// <summary>The most targets locked at once. Each needs a gun of its own.</summary>
    [Description("同时可攻击目标")] public int lockTargetCount = 1;

    /// <summary>The damage of one bullet.</summary>
    [Description("攻击力")] public float attack = 1;

    /// <summary>The seconds between two shots of one gun.</summary>
    [Description("攻击间隔")] public float interval = 0.75f;

    [Description("子弹飞行速度")] public float bulletSpeed = 20;

    /// <summary>How fast the weapon's parent turns back while nothing is locked.</summary>
    [Description("枪械旋转指向目标")] public float rotateSmooth = 10;

    public PlayerWeaponSetting() => Name = nameof(PlayerWeaponSetting);
}
