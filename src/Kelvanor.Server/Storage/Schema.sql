CREATE TABLE accounts (
    id       TEXT PRIMARY KEY,
    provider TEXT NOT NULL,
    key_hash BLOB NOT NULL,
    -- The language that the game showed at the last login, or '' when it did not say.
    language TEXT NOT NULL DEFAULT '',
    UNIQUE (provider, key_hash)
);

CREATE TABLE tokens (
    hash       BLOB NOT NULL UNIQUE,
    account_id TEXT NOT NULL REFERENCES accounts
);
CREATE INDEX tokens_by_account ON tokens (account_id);

CREATE TABLE players (
    usn                 INTEGER PRIMARY KEY,
    account_id          TEXT NOT NULL UNIQUE REFERENCES accounts,
    nickname            TEXT NOT NULL DEFAULT '' COLLATE NOCASE,
    gold                INTEGER NOT NULL,
    cash                INTEGER NOT NULL,
    power               INTEGER NOT NULL DEFAULT -1,
    cleared_map         INTEGER NOT NULL DEFAULT 0,
    cleared_stage       INTEGER NOT NULL DEFAULT 0,
    best_easy_wave      INTEGER NOT NULL DEFAULT 0,
    best_normal_wave    INTEGER NOT NULL DEFAULT 0,
    gold_eggs           INTEGER NOT NULL DEFAULT 0,
    chest_collected     TEXT NOT NULL,
    last_login          TEXT NOT NULL,
    days_attended       INTEGER NOT NULL DEFAULT 0,
    last_attendance_day INTEGER NOT NULL DEFAULT 0,
    -- The counts below are those of this day.
    counted_day         INTEGER NOT NULL DEFAULT 0,
    mode1_plays         INTEGER NOT NULL DEFAULT 0,
    mode2_plays         INTEGER NOT NULL DEFAULT 0,
    mode3_plays         INTEGER NOT NULL DEFAULT 0,
    arena_plays         INTEGER NOT NULL DEFAULT 0,
    stage_auto_clears   INTEGER NOT NULL DEFAULT 0,
    wave_auto_clears    INTEGER NOT NULL DEFAULT 0
);
CREATE UNIQUE INDEX players_by_nickname ON players (nickname) WHERE nickname <> '';

-- Apart from the players, so that a change of gold neither reads nor rewrites a whole army.
CREATE TABLE forces (
    usn       INTEGER PRIMARY KEY REFERENCES players,
    can_fight INTEGER NOT NULL DEFAULT 0,
    lineups   TEXT NOT NULL DEFAULT '',
    army      TEXT NOT NULL DEFAULT ''
);

-- An id is never used again, or a repeated claim could take a later mail.
CREATE TABLE mails (
    id         INTEGER PRIMARY KEY AUTOINCREMENT,
    usn        INTEGER NOT NULL REFERENCES players,
    kind       INTEGER NOT NULL,
    message    TEXT NOT NULL,
    item_code  INTEGER NOT NULL,
    item_count INTEGER NOT NULL
);
CREATE INDEX mails_by_player ON mails (usn);

-- Coupons and season rewards that have been paid.
CREATE TABLE claims (
    usn    INTEGER NOT NULL REFERENCES players,
    reward TEXT NOT NULL,
    PRIMARY KEY (usn, reward)
) WITHOUT ROWID;

CREATE TABLE scores (
    factor  INTEGER NOT NULL,
    season  INTEGER NOT NULL,
    usn     INTEGER NOT NULL REFERENCES players,
    score   INTEGER NOT NULL,
    name    TEXT NOT NULL,
    reached TEXT NOT NULL,
    PRIMARY KEY (factor, season, usn)
) WITHOUT ROWID;

CREATE TABLE arena_results (
    usn            INTEGER NOT NULL REFERENCES players,
    power          INTEGER NOT NULL,
    opponent       INTEGER NOT NULL,
    opponent_power INTEGER NOT NULL,
    result         INTEGER NOT NULL,
    score_before   INTEGER NOT NULL,
    points         INTEGER NOT NULL,
    fought         TEXT NOT NULL
);

PRAGMA user_version = 2;
