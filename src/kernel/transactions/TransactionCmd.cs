namespace Vasklo;

/// <summary>What a transaction says has happened. The kernel knows three commands; the rest are the game's.</summary>
public readonly record struct TransactionCmd(byte Op, byte Type)
{
    public const byte GridType = 0xFF;

    /// <summary>A wake-up that carries no meaning of its own.</summary>
    public static TransactionCmd Pulse => new(0x00, 0xFE);

    /// <summary>The actor enters the cell at the transaction's position.</summary>
    public static TransactionCmd Insert => new(0x01, GridType);

    /// <summary>The actor leaves the cell at the transaction's position.</summary>
    public static TransactionCmd Remove => new(0x02, GridType);

    public bool IsGrid => Type == GridType;

    public ushort Word => (ushort)(Op | (Type << 8));

    public bool Equals(TransactionCmd other) => Word == other.Word;

    public override int GetHashCode() => (Op + 99) ^ (Type + 77);

    public override string ToString() => $"(TransactionCmd {Op:x2} {Type:x2})";
}
