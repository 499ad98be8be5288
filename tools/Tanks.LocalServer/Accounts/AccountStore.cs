using System.Text;
using System.Text.Json;
using System.Text.Unicode;

namespace Tanks.LocalServer;

/// <summary>The accounts by name. Any name opens one: there are no passwords. Safe on any thread.</summary>
internal sealed class AccountStore
{
    /// <summary>Clients take lower ids for bots.</summary>
    public const uint FirstId = 100_000;

    private readonly Lock gate = new();
    private readonly List<Account> accounts;
    private readonly string? file;
    private readonly bool newPlayers;

    public AccountStore(string? file, bool newPlayers)
    {
        this.file = file;
        this.newPlayers = newPlayers;
        accounts = File.Exists(file) ? JsonSerializer.Deserialize<List<Account>>(File.ReadAllBytes(file)) ?? [] : [];

        // Whoever stopped half way resumes; whoever asks for the tutorial after finishing it starts again.
        if (newPlayers) accounts.RemoveAll(account => account.HasFinishedTutorial());
    }

    public static bool IsValidName(string name) =>
        !string.IsNullOrWhiteSpace(name) && Encoding.UTF8.GetByteCount(name) <= ACCOUNT_SIZE_MAX && !name.Any(char.IsControl);

    public Account? Find(uint id)
    {
        lock (gate) return accounts.Find(account => account.Id == id);
    }

    public Account Open(string name)
    {
        lock (gate)
        {
            var account = accounts.Find(known => known.Name == name);
            if (account == null)
            {
                account = new Account { Id = accounts.Count == 0 ? FirstId : accounts[^1].Id + 1, Name = name };
                accounts.Add(account);
                if (!newPlayers) account.GuideWord = Account.GuideDone;
            }
            if (!newPlayers) account.RoleName ??= CutToRoleName(name);
            return account;
        }
    }

    /// <summary>False when the name is empty, too long or someone else's.</summary>
    public bool CreateRole(Account account, string roleName)
    {
        lock (gate)
        {
            if (!IsValidName(roleName) || CutToRoleName(roleName) != roleName) return false;
            if (accounts.Exists(other => other.RoleName == roleName)) return false;
            account.RoleName = roleName;
            return true;
        }
    }

    /// <exception cref="IOException">The file cannot be written.</exception>
    public void Save()
    {
        if (file == null) return;
        lock (gate)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            File.WriteAllBytes(file + ".new", JsonSerializer.SerializeToUtf8Bytes(accounts));
            File.Move(file + ".new", file, overwrite: true);
        }
    }

    /// <summary>Messages have less room for a role's name than for an account's.</summary>
    private static string CutToRoleName(string name)
    {
        Utf8.FromUtf16(name, stackalloc byte[NAME_SIZE_MAX], out int fitting, out _);
        return name[..fitting];
    }
}
