# Short talks with Tobiah in the engine; each part is read on its own from the collection.
=== talk gauge
@title Reading the gauge

=== part
[place engine night; music everyday]
tobiah laugh: See that needle? When it sits on the red line, she's happy. When it leaves, I'm not.
me: And when it shakes like that?
tobiah smile: That means she likes you.

=== part
[place engine night; music tender]
tobiah: Put your hand on the rail. Feel that? That's the grade. She's climbing.
me: It feels like a heartbeat.
tobiah smile: Don't tell her. She'll get ideas.

# Told only during last winter's run; the sample keeps a part of it unread so that an ended talk shows nowhere, badges included.
=== talk frost
@title Frost on the firebox
@from today-60d
@until today-7d

=== part
[place engine night; weather snow; music tender]
tobiah: Stand closer to the door. Closer. The frost can't reach you here.
me: Your hands are black to the wrist.
tobiah smile: Coal keeps them warm. You'd be surprised.
