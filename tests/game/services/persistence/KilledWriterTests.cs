/*
 * Kills a real process in the middle of saving and checks that the record on disk is still whole.
 * The test starts this same assembly as a second program, whose Main saves a growing amount of
 * cash to the data folder and prints each amount after saving it. After the kill the test opens
 * the same folder and compares the record with the last printed line.
 */
using System.Diagnostics;
using Pellum.Engine;
using Pellum.Items;
using Pellum.Shared;

namespace Pellum.Game.Tests;

public sealed class KilledWriterTests
{
    // Each kill costs a process start; PELLUM_KILLS=200 makes a soak of it.
    private static readonly int Kills = int.Parse(Environment.GetEnvironmentVariable("PELLUM_KILLS") ?? "6");

    [Fact]
    public void AWriterKilledAtAnyMomentLeavesTheOldRecordOrTheNew()
    {
        using var host = new HeadlessHost();
        var random = new Random(1);
        for (var kill = 0; kill < Kills; kill++)
        {
            var start = new ProcessStartInfo(
                Environment.ProcessPath!,
                [typeof(EndlessWriter).Assembly.Location, Paths.Data]
            )
            {
                RedirectStandardOutput = true,
            };
            using var writer = Process.Start(start)!;
            // Waits for the first save, so that there is a record to read however early the kill
            // comes.
            var confirmed = writer.StandardOutput.ReadLine();
            Thread.SpinWait(random.Next(200_000));
            writer.Kill();
            writer.WaitForExit();

            // Whatever follows the last line break is dropped, since the kill may have cut a
            // number short. If no whole line is left, the first one counts.
            var lastSaved = long.Parse(
                writer.StandardOutput.ReadToEnd().Split('\n').SkipLast(1).LastOrDefault() ?? confirmed!
            );
            // The kill can fall between a save and its print, so the record may be one ahead of
            // the output.
            Assert.InRange(
                EndlessWriter.OpenInventory().GetItem(PellumItemType.Cash)!.Amount,
                lastSaved,
                lastSaved + 1
            );
        }
    }
}

/// <summary>What this assembly does when it is run as a program: it saves ever more cash, printing each amount saved.</summary>
internal static class EndlessWriter
{
    public static LocalInventoryStorage OpenInventory() =>
        new(new LocalPersister(GameSaveDataVersion.Current, new(GameSaveDataVersion.Current)), IItemCeiling.None);

    private static void Main(string[] args)
    {
        using var host = new HeadlessHost(args[0]);
        var inventory = OpenInventory();
        // Goes on from the stored amount, so each new writer builds on the record that the last
        // kill left.
        for (var cash = inventory.GetItem(PellumItemType.Cash)?.Amount ?? 0; ; cash++)
        {
            // Must come before the print: a printed amount is a promise that it is on disk.
            inventory.UpdateItem(new(PellumItemType.Cash, cash, 0), null);
            Console.WriteLine(cash);
        }
    }
}
