namespace Kelvanor.Game.Net;

/// <summary>The server's answer with the player's record.</summary>
public sealed class UserInfoList
{
    public UserInfo?[]? userList;
}

/// <summary>The player's record as the game server keeps it.</summary>
public sealed class UserInfo
{
    public int user_id;
    public int usn;
    public string? nickname;
    public long gold;
    public int cash;
    public int cleared_stage;
    public int cleared_map;

    /// <summary>The line-ups, as <see cref="Data.GameData.ToServerJson"/> writes them.</summary>
    public string? deck;

    /// <summary>The army, in the same form.</summary>
    public string? own;

    public int gold_chest;
    public string? chest_collect_time;
    public string? chest_free_time;
    public string? connect_ip;
    public string? last_login_date;
    public int mail_count;
    public int is_changed_nick;
    public int stageAutoCount;
    public int waveAutoCount;
    public int cleared_easy_wave;
    public int cleared_normal_wave;
}
