-- What the server has seen a player earn, so that it can hold uploads to what play can bring.

-- The worth of the units that the player could have come by, in units of the first tier; empty until first needed, when
-- it starts as the worth of the stored army.
ALTER TABLE players ADD COLUMN worth_seen INTEGER;

-- The stage of the last clear, whose ad bonus is still to be paid, as map * 1000 + stage; 0 for none.
ALTER TABLE players ADD COLUMN last_clear INTEGER NOT NULL DEFAULT 0;

-- Counts and sums by name, such as a day's gold or a mission's claims in a week. The name holds the day or week.
CREATE TABLE tallies (
    usn    INTEGER NOT NULL REFERENCES players,
    tally  TEXT NOT NULL,
    amount INTEGER NOT NULL,
    PRIMARY KEY (usn, tally)
) WITHOUT ROWID;

PRAGMA user_version = 3;
