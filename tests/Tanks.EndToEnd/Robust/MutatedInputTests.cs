/*
 * Feeds damaged copies of a packet stream, a version list, a zip archive, an asset package and an
 * XML text to the client's readers. Each test builds one good input, draws variants from
 * Mutations.Of and reads them one after another. A failure that a reader may declare is swallowed
 * on the spot, while another exception escapes and fails the test. The binary readers also run
 * inside Mutations.Bounded, which limits what they allocate.
 */
using System.IO.Compression;
using XmlException = System.Xml.XmlException;
using Tanks.Client.Data;
using Tanks.Client.Net;
using Tanks.ContentBuilder;
using Tanks.Protocol;

namespace Tanks.EndToEnd.Robust;

/// <summary>
/// Damaged copies of what the servers send are read with nothing worse than the failure that each reader declares: no other
/// exception, no allocation out of proportion to the input, and no file written outside the folder it was given.
/// </summary>
public sealed class MutatedInputTests : IDisposable
{
    private readonly HeadlessEngine _engine = new();

    /// <summary>
    /// The seed in Mutations.Of is fixed, so a higher number keeps the earlier variants of an input
    /// and adds new ones after them.
    /// </summary>
    private const int Tries = 300;

    public void Dispose() => _engine.Dispose();

    private static string Served => ShippedContent.Build.ServedFolder;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_stream_yields_whole_messages_or_closes_the_connection(bool packMode)
    {
        byte[][] messages = [.. MessageCatalogue.Records.Take(40).Select(type => ((stNullClientCmd)Activator.CreateInstance(type)!).PackAsServer())];
        byte[] good = packMode
            ? new ServerFraming().GatePacket(messages)
            : [.. messages.SelectMany(ServerFraming.LoginPacket)];

        foreach (var stream in Mutations.Of(good, Tries))
        {
            var receiver = new PacketReceiver(new NetClient { PackMode = packMode }, message => Assert.NotNull(message));
            // The refusal is caught inside the delegate because an exception that left it would
            // skip the allocation check. A stream of 1,000 bytes may cost 1,024,000 + 16,777,216 =
            // 17,801,216 bytes.
            Mutations.Bounded(stream, () =>
            {
                try
                {
                    receiver.Receive(stream);
                }
                catch (InvalidDataException)
                {
                    // the connection is closed
                }
            });
        }
    }

    [Fact]
    public void A_damaged_version_list_yields_rows_of_three_fields_or_none()
    {
        var good = File.ReadAllText(Path.Combine(Served, VersionText.FileName));
        foreach (var damaged in Mutations.Of(good, Tries))
            Assert.All(VersionText.Rows(damaged), row => Assert.DoesNotContain(VersionText.Separator, row.Name + row.Md5 + row.Size));
    }

    [Fact]
    public void A_damaged_archive_unpacks_only_inside_its_folder_or_is_refused()
    {
        using var folder = new TemporaryFolder();
        var archive = Path.Combine(folder.Path, "damaged.tk");
        // Two levels below the scanned folder, so an entry such as "../x" or "../../x" that
        // escapes still lands where the scan finds it.
        var target = Path.Combine(folder.Path, "out", "inner");
        var good = Packers.Zip([("a.ab", [1, 2, 3]), ("sub/b.ab", new byte[300]), ("c.txt", "text"u8.ToArray())]);
        foreach (var damaged in Mutations.Of(good, Tries))
        {
            File.WriteAllBytes(archive, damaged);
            // Nothing is caught here: the unpacker has to deal with a bad archive without
            // throwing.
            Mutations.Bounded(damaged, () => UnPackTools.UnPackByZip(archive, target));
            // The separator after the target keeps a sibling such as "inner2" from passing as a
            // file inside "inner".
            Assert.All(Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories),
                file => Assert.True(file == archive || file.StartsWith(target + Path.DirectorySeparatorChar), file));
        }
    }

    [Fact]
    public void A_damaged_package_is_refused_or_its_assets_load_or_fail_by_name()
    {
        using var folder = new TemporaryFolder();
        var file = Path.Combine(folder.Path, "damaged.ab");
        var good = File.ReadAllBytes(Directory.GetFiles(Served, "textdata.tk", SearchOption.AllDirectories).Single());
        using var zip = new ZipArchive(new MemoryStream(good));
        // The served file is a zip around a single entry. That entry is what gets damaged, so the
        // damage meets the package reader and not the zip reader.
        var inner = zip.Entries.Single();
        using var innerBytes = new MemoryStream();
        inner.Open().CopyTo(innerBytes);

        foreach (var damaged in Mutations.Of(innerBytes.ToArray(), Tries / 3))
        {
            File.WriteAllBytes(file, damaged);
            Mutations.Bounded(damaged, () =>
            {
                if (AssetPackage.Open(file) is not { } package) return;
                // Each asset has its own guard, so one that fails to load does not keep the rest
                // from being tried.
                foreach (var path in package.Paths) Refused<AssetLoadException>(() => package.Load<Asset>(path));
                package.Close();
            });
        }
    }

    [Fact]
    public void Damaged_xml_is_refused_as_not_well_formed()
    {
        var good = File.ReadAllText(Path.Combine(Root, "content", "packages", "TextData", "RandName.xml"));
        foreach (var damaged in Mutations.Of(good[..Math.Min(good.Length, 4000)], Tries))
            Refused<XmlException>(() => XmlText.Parse(damaged));
    }

    private static string Root => Path.GetFullPath(Path.Combine(Served, "..", "..", ".."));

    /// <summary>
    /// Passes when the read succeeds as well as when it throws TFailure or a type derived from it;
    /// other exceptions go through to the test.
    /// </summary>
    internal static void Refused<TFailure>(Action read) where TFailure : Exception
    {
        try
        {
            read();
        }
        catch (TFailure)
        {
        }
    }

    private sealed class TemporaryFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("tanks-mutated-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
