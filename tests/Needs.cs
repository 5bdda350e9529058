using System.Reflection;
using Xunit.Sdk;

namespace Pellum;

/// <summary>What a test needs of the machine that not every machine that runs the tests has.</summary>
[Flags]
internal enum Need
{
    /// <summary>A Unix system: pipes among the files of a folder, the modes of files, and the programs that all have.</summary>
    Unix = 1,

    /// <summary>
    /// A Linux system: the X server of the window tests, or a superuser that can set aside its pass over the modes of
    /// files and so try what a player may do.
    /// </summary>
    Linux = 2,

    /// <summary>The right to make symbolic links, which Windows gives only to some.</summary>
    Links = 4,

    /// <summary>A file made another user's, which only the superuser of a Unix system can make.</summary>
    AnotherUsersFile = 8,

    /// <summary>A small disk of its own, which a test fills: only the superuser of a Linux system may mount one.</summary>
    SmallDisk = 16,
}

/// <summary>Why this machine cannot run a test, or nothing where it can: a test that it cannot run skips aloud.</summary>
internal static class Needs
{
    /// <returns>The reason of the first need that this machine lacks, or null where it has them all.</returns>
    public static string? WhyNot(Need needs) =>
        (needs.HasFlag(Need.Unix) && OperatingSystem.IsWindows()) ? "It needs a Unix system, which this is not."
        : (needs.HasFlag(Need.Linux) && !OperatingSystem.IsLinux()) ? "It needs a Linux system, which this is not."
        : (needs.HasFlag(Need.Links) && WhyNoLinks.Value is { } noLinks) ? noLinks
        : (needs.HasFlag(Need.AnotherUsersFile) && !OtherUsers.CanGive)
            ? "Only the superuser of a Unix system can make a file another user's."
        : (needs.HasFlag(Need.SmallDisk) && Pellum.SmallDisk.WhyNot is { } noDisk) ? noDisk
        : null;

    /// <summary>Whether a link can be made here, found once by making one in a temporary folder of its own.</summary>
    private static readonly Lazy<string?> WhyNoLinks = new(() =>
    {
        var folder = Directory.CreateTempSubdirectory("pellum-links-").FullName;
        try
        {
            File.CreateSymbolicLink(Path.Combine(folder, "link"), Path.Combine(folder, "target"));
            return null;
        }
        catch (Exception refusal) when (refusal is IOException or UnauthorizedAccessException)
        {
            return $"This machine lets the tests make no symbolic link: {refusal.Message}";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    });
}

/// <summary>A test that skips aloud where the machine lacks what it needs.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class FactNeedingAttribute : FactAttribute
{
    public FactNeedingAttribute(Need needs) => Skip = Needs.WhyNot(needs);
}

/// <summary>A table of cases that skips aloud, whole, where the machine lacks what every case needs.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class TheoryNeedingAttribute : TheoryAttribute
{
    public TheoryNeedingAttribute(Need needs) => Skip = Needs.WhyNot(needs);
}

/// <summary>
/// A case of a table that skips aloud, alone, where the machine lacks what it needs, while the rest of the table runs.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class RowNeedingAttribute : DataAttribute
{
    private readonly object?[] row;

    public RowNeedingAttribute(Need needs, params object?[] row)
    {
        this.row = row;
        Skip = Needs.WhyNot(needs);
    }

    public override IEnumerable<object?[]> GetData(MethodInfo testMethod) => [row];
}

/// <summary>
/// The cases of a table that a member of the test's class holds, which skip aloud where the machine lacks what they
/// need, while the cases of the test's other tables run.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class RowsNeedingAttribute : MemberDataAttributeBase
{
    public RowsNeedingAttribute(Need needs, string memberName, params object[] parameters)
        : base(memberName, parameters) => Skip = Needs.WhyNot(needs);

    protected override object[] ConvertDataItem(MethodInfo testMethod, object item) =>
        item as object[] ?? throw new ArgumentException($"{MemberName} holds a case that is no row of values.");
}
