/*
 * Tests how the client fetches, checks and unpacks its patch files at the start, and what it does
 * when a step fails. Most tests fill a PatchRig with files, replies or extra list rows, boot a
 * client, and let it either finish loading or stop at an expected message box; then they look at
 * the cache folder and the stored state of the file. Answers that an ordinary server would not
 * give come from the rig's HostileServer, byte by byte. Two tests bypass the patch and hand work
 * to DownloadSys directly. Faults must be in place before the client boots, since the downloads
 * start from there.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using Tanks.LocalServer;
using static Tanks.Client.Data.eLoadingYuYanBao;
using static Tanks.Client.Data.eVersionDataState;
using static Tanks.Client.Tests.Data.PatchRig;

namespace Tanks.Client.Tests.Data;

public class DownloadTests
{
    [Theory]
    [InlineData("not found")]
    [InlineData("server error")]
    [InlineData("no body")]
    [InlineData("wrong bytes")]
    [InlineData("cannot be written")]
    public void A_failed_download_keeps_the_old_file_and_is_tried_at_the_next_start(string fault)
    {
        using var rig = new PatchRig { Files = { ["file"] = Bytes("old") } };
        // A clean first patch leaves the old file in the cache, so that there is something for the
        // failed download to spoil.
        rig.Patch();

        rig.Files["file"] = Bytes("new");
        switch (fault)
        {
            case "not found": rig.Replies["file"] = WebReply.NotFound; break;
            case "server error": rig.Replies["file"] = new WebReply(Bytes("new"), HttpStatusCode.BadGateway); break;
            // The extra row lists a version that is no MD5, so the body is not compared with a
            // checksum and the failure has to come from the missing body itself.
            case "no body":
                (rig.Replies["file"], rig.ExtraRows) =
                (new WebReply([], HttpStatusCode.NoContent), "file#v2#1"); break;
            case "wrong bytes": rig.Replies["file"] = WebReply.Text("evil"); break;
            // A folder that has the name of the temporary file keeps the client from writing
            // there.
            case "cannot be written": Directory.CreateDirectory(rig.Cache("file.tmp")); break;
        }
        TestClient client = rig.Boot();
        rig.ExpectBox(eDownLoadFail);
        client.Step(5);

        Assert.Single(client.Errors, error => error.Contains("下载所需资源错误！"));
        Assert.Equal(("old", eVerState_None), (File.ReadAllText(rig.Cache("file")), rig.StateOf("file")));

        // With the fault gone, the reset state alone must make the next start fetch the file
        // again.
        rig.Replies.Clear();
        if (Directory.Exists(rig.Cache("file.tmp"))) Directory.Delete(rig.Cache("file.tmp"));
        rig.Patch();
        Assert.Equal("new", File.ReadAllText(rig.Cache("file")));
    }

    [Fact]
    public void An_md5_is_checked_whatever_its_case()
    {
        // ToHexString writes capitals, so this row lists the checksum in upper case.
        using var rig =
            new PatchRig { Files = { ["file"] = Bytes("x") }, ExtraRows = $"file#{Convert.ToHexString(MD5.HashData("x"u8))}#1" };
        rig.Patch();
        Assert.Equal(eVerState_UnPackOK, rig.StateOf("file"));
    }

    /// <summary>
    /// The three small files add 2 KB to the size of d: 998 gives 1000, still shown in KB, while
    /// 999 gives 1001 and turns into 1 MB.
    /// </summary>
    [Theory]
    [InlineData(998, "Loading  2/4    1000 KB")]
    [InlineData(999, "Loading  2/4    1 MB")]
    public void Two_files_are_fetched_at_a_time_and_counted_on_the_screen(int lastKilobytes, string text)
    {
        using var rig = new PatchRig { Held = ["b", "c"], ExtraRows = $"d#v1#{lastKilobytes}" };
        (rig.Files["a"], rig.Files["b"], rig.Files["c"], rig.Files["d"]) = ([], [1], [2], [3]);
        TestClient client = rig.Boot();
        // The replies for b and c are held back, so both places stay taken once a is done. Three
        // requests have then gone out, and d must still be waiting.
        client.RunFrozenUntil(() => rig.Downloads.Length == 3);
        client.Step(5);

        UIDownloadingResCtrl view = UIDownloadingResSystem.Instance.mUICtrl!;
        Assert.Equal(["a", "b", "c"], rig.Downloads);
        Assert.Equal((text, 0.5f), (view.LoadingLabel.Text, view.LoadingSlider.Value));
        rig.Release();
        client.FinishLoading();
    }

    [Fact]
    public void A_download_that_stalls_is_given_up_a_minute_after_it_last_moved()
    {
        using var rig = new PatchRig { ExtraRows = "file#v1#1" };
        using var more = new SemaphoreSlim(0);
        // Sends 10 of the 100 promised bytes, 10 more once the semaphore is released, and then
        // nothing, while the connection stays open.
        rig.Hostile.Answers["file"] = async (peer, closing) =>
        {
            await peer.WriteAsync(HostileServer.Head("Content-Length: 100\r\n"), closing);
            await peer.WriteAsync(new byte[10], closing);
            await more.WaitAsync(closing);
            await peer.WriteAsync(new byte[10], closing);
            await Task.Delay(Timeout.Infinite, closing);
        };
        TestClient client = rig.Boot();
        client.RunFrozenUntil(() => Transfer()?.BytesReceived == 10);
        // Kept in a variable because the end of this transfer is still awaited after the patch has
        // given it up.
        HttpGet transfer = Transfer()!;
        client.Run(50);
        more.Release();
        client.RunFrozenUntil(() => Transfer()?.BytesReceived == 20);
        // By now 109 seconds have run since the first bytes, but only 59 since the last ones. A
        // limit on the whole download would have struck already; two more seconds pass the minute
        // of standstill.
        client.Run(59);
        Assert.Null(client.LoadingMessage);

        client.Run(2);
        rig.ExpectBox(eDownLoadFail);
        Assert.Equal(ELoadReqError.OutOfTime, Downloads(CServerConfigSys.Instance).GetAllLoadReq()[0].ReqError);

        // The transfer that was given up ends on its own thread, and takes what it wrote with it.
        Assert.True(SpinWait.SpinUntil(() => transfer.IsDone, TimeSpan.FromSeconds(10)));
        Assert.False(File.Exists(rig.Cache("file")) || File.Exists(rig.Cache("file.tmp")));
    }

    [Fact]
    public void A_download_in_flight_can_be_cancelled()
    {
        using var client = TestClient.Start();
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var request =
            new CLoadReq("slow", $"http://{listener.LocalEndpoint}/slow", ResourcePath.sGetResourceCachePath() + "slow");
        var group = new CLoadReqList();
        group.AddLoadRequest(request);
        DownloadSys.Instance.AddLoadRequestList(group);
        client.Step();

        using Socket peer = listener.AcceptSocket();
        // Only 11 of the 100 announced bytes are sent, so the request can neither finish nor fail
        // by itself. The 30 seconds run below stay under the one-minute stall limit.
        peer.Send("HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\nfirst bytes"u8);
        client.RunFrozenUntil(() => request.GetWWW()!.Progress > 0);
        client.Run(30);
        Assert.Equal(ELoadReqState.WebDownloading, request.ReqState);

        // Setting the state is the whole cancel request; the download system acts on it in the
        // next step, which also completes the group, with an error.
        request.ReqState = ELoadReqState.UserCancel;
        client.Step();
        Assert.Equal((ELoadReqError.UserCancel, true, true), (request.ReqError, group.IsAllDone, group.IsHasError));
        Assert.False(File.Exists(request.ReqCachePath));
    }

    /// <summary>
    /// The limit is the listed size plus one, times 1024: 2048 bytes for 1, and 1024 for 0. A size
    /// that is no number sets no such limit, so 5000 bytes pass.
    /// </summary>
    [Theory]
    [InlineData("1", 2048, true)]
    [InlineData("1", 2049, false)]
    [InlineData("0", 1024, true)]
    [InlineData("no number", 5000, true)]
    public void A_body_may_run_to_the_next_whole_kilobyte_past_its_listed_size(string size, int bytes, bool fits)
    {
        using var rig = new PatchRig { ExtraRows = $"file#v1#{size}", Replies = { ["file"] = new WebReply(new byte[bytes]) } };
        TestClient client = rig.Boot();
        if (fits) client.FinishLoading();
        else rig.ExpectBox(eDownLoadFail);

        Assert.Equal(fits, File.Exists(rig.Cache("file")));
    }

    [Theory]
    [InlineData("1", 1L << 40)]
    [InlineData("1", null)]
    [InlineData("no number", 1L << 40)]
    [InlineData("no number", null)]
    public void A_body_past_its_limit_fails_at_once_and_is_never_held_in_memory(string size, long? announced)
    {
        long limit = size == "1" ? 2048 : UnPackTools.MaxUnpackedBytes;
        using var rig = new PatchRig { ExtraRows = $"file#v1#{size}" };
        // The server stops 64 MB past the largest limit, so a client that ignored its limit would
        // stall there rather than fill the machine.
        rig.Hostile.Answers["file"] = rig.Hostile.Endless(announced, upTo: UnPackTools.MaxUnpackedBytes + (64 << 20));
        TestClient client = rig.Boot();
        client.RunFrozenUntil(() => Transfer() != null);
        long allocated = GC.GetTotalAllocatedBytes();
        // An announced length may be refused before any of the body is read, hence the lower bound
        // of 0 below. Without one, the client can only notice after the limit has been sent.
        rig.ExpectBox(eDownLoadFail);

        // What the sockets hold on the way is sent but never read.
        Assert.InRange(rig.Hostile.BodyBytesSent, announced == null ? limit : 0, limit + (32 << 20));
        Assert.InRange(GC.GetTotalAllocatedBytes() - allocated, 0, 32 << 20);
        Assert.False(File.Exists(rig.Cache("file")) || File.Exists(rig.Cache("file.tmp")));
    }

    [Fact]
    public void Archives_unpack_ten_entries_a_frame_and_are_reported_before_they_go()
    {
        using var rig = new PatchRig();
        TestClient client = rig.Patch();
        // The archive holds 25 entries: an empty folder, a name with a leading slash, and 23 small
        // files. The second archive has none, yet must be reported too.
        rig.Write("sub/a.tk", Zip([("empty/", ""), ("/deep/x", "x"), .. Enumerable.Range(0, 23).Select(i => ($"{i}", "x"))]));
        rig.Write("b.sh", Zip());
        List<float> shares = [];
        List<string> reports = [];
        DownloadSys.Instance.UnpackFileList(["plain.bytes", "sub/a.tk", "b.sh"], (_, share) => shares.Add(share),
            name => reports.Add($"{name} {File.Exists(rig.Cache(name))}"), () => reports.Add("all"));

        // The first batch is unpacked within the call itself, before any frame has passed; the
        // next step adds ten more shares.
        Assert.Equal(9, shares.Count);
        client.Step();
        Assert.Equal(19, shares.Count);
        client.Step(3);
        Assert.Equal(24 / 25f, shares[^1]);
        // Each name is followed by whether the archive still existed during the callback. The
        // plain file is no archive and is passed over without a report.
        Assert.Equal(["sub/a.tk True", "b.sh True", "all"], reports);
        Assert.True(File.Exists(rig.Cache("sub/deep/x")));
        Assert.False(File.Exists(rig.Cache("sub/a.tk")) || Directory.Exists(rig.Cache("sub/empty")));
    }

    [Theory]
    [InlineData("no zip", "开始解压错误")]
    [InlineData("escapes", "]: 解压错误")]
    [InlineData("damaged", "]: 解压错误")]
    [InlineData("too big", "开始解压错误")]
    [InlineData("bigger than it says", "]: 解压错误")]
    public void A_bad_archive_stops_the_start_and_stays_unmarked(string fault, string error)
    {
        byte[] archive = fault switch
        {
            "no zip" => Bytes("junk"),
            "escapes" => Zip(("../evil.ab", "payload")),
            // One byte more than an archive may unpack to; what comes first must not be written either.
            "too big" => ZipOfZeros(("evil.ab", 7), ("evil-zeros.ab", UnPackTools.MaxUnpackedBytes - 6)),
            "bigger than it says" => SayingItHolds(1000, ZipOfZeros(("evil.ab", 2 << 20))),
            _ => Zip(("evil.ab", "payload")),
        };
        // Flipping one bit of the content breaks the entry's checksum but leaves the archive
        // readable. The search relies on the payload lying uncompressed in the archive.
        if (fault == "damaged") archive[archive.AsSpan().IndexOf("payload"u8)] ^= 1;
        using var rig = new PatchRig { Files = { ["x.tk"] = archive } };
        TestClient client = rig.Boot();
        rig.ExpectBox(eUnpackFail);

        Assert.Contains(client.Errors, line => line.Contains(error + rig.Cache("x.tk")));
        // The file stays marked as downloaded but not as unpacked. The search below starts one
        // folder above the cache, so it also finds a file that escaped through "../".
        Assert.Equal(eVerState_DownLoad, rig.StateOf("x.tk"));
        Assert.Empty(Directory.GetFiles(rig.Cache(".."), "evil*", SearchOption.AllDirectories));
    }

    /// <summary>The transfer of the patch's first download, once it has started.</summary>
    private static HttpGet? Transfer() =>
        Downloads(CServerConfigSys.Instance) is { TotalReqCount: > 0 } group ? group.GetAllLoadReq()[0].GetWWW() : null;

    /// <summary>
    /// Reaches the private list of requests by the name of its field. Renaming that field still
    /// compiles, but makes this call fail at run time.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "mloadReqList")]
    private static extern ref CLoadReqList Downloads(CServerConfigSys patch);

    /// <summary>An archive of files of zeros, packed as they are written.</summary>
    private static byte[] ZipOfZeros(params (string Name, long Size)[] files)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            byte[] zeros = new byte[1 << 20];
            foreach ((string name, long size) in files)
            {
                using Stream entry = archive.CreateEntry(name, CompressionLevel.Fastest).Open();
                // One block of 1 MB is written over and over, and the last write is cut to what is
                // left, so a size of 7 takes a single write of 7 bytes. The zeros are never held
                // in full.
                for (long left = size; left > 0; left -= zeros.Length) entry.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>Rewrites the unpacked size of an archive's first entry, in its local header and in the directory.</summary>
    private static byte[] SayingItHolds(uint size, byte[] archive)
    {
        // In the zip format the unpacked size is at offset 22 of a local header and at offset 24
        // of a directory entry. Both must tell the same lie; the packed data and checksum stay as
        // they are.
        BinaryPrimitives.WriteUInt32LittleEndian(archive.AsSpan(22), size);
        int directory = archive.AsSpan().IndexOf("PK\u0001\u0002"u8);
        BinaryPrimitives.WriteUInt32LittleEndian(archive.AsSpan(directory + 24), size);
        return archive;
    }
}
