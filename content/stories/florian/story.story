=== story
@outline The great Florian plays every night in a dining car, behind a fern, and has not faced a concert hall in five years. You have the little ebony mute he left on the platform.
@route-bonus gem 30

=== outline
[place dining night; music waltz]
florian smile gesture: I have played for two queens and an archduke. I play here now because I adore the acoustics of soup.
He was wonderful. He was also standing almost entirely behind a potted fern.
A lady put down her fork and turned to listen. At once the tune faltered, like someone missing a stair.
florian sad: Do go on eating, madam, I implore you.
I had an ebony mute in my suitcase, found outside the Carrow Philharmonic on the night a soloist did not appear.

=== lines
greeting: Florian! You may swoon; the carpet is quite thick.
greeting: I take requests. I then play something better.
chosen: Naturally. I mean: really? Oh, how lovely.
normal: This rose is fresh every day. / It is the only part of me that is never nervous.
normal: You hum when you read, %NAME%. B flat. I have been harmonising.
morning: Morning is a rumour put about by people with no talent.
afternoon: Scales. Do not listen. It is like watching me dress.
evening: I go on in ten minutes. Is it warm? Are my hands on?
night: This is when I play best. Nobody is awake to prove otherwise.
birthday: I have written you eight bars. The ninth was too sincere.
unlock: I looked up in the slow movement. / You were there, and I forgot to be terrified.
close: You may see me without the rose. Briefly.
closer: A full house is one person, if it is the right one.
close: Tell me honestly what you thought of the last piece. No, lie a little.
closer: I have stopped rehearsing what to say to you. It comes out better.

=== chapter 1
@title Con Sordino
@preview A virtuoso, a fern, and a concert he has been running from for five years.
@line Places, please. Mine is behind the foliage.

=== ticket
[place dining night; music waltz; cutin rose]
[title Florian / Con Sordino]
florian smile: For you. I throw one to somebody every evening, and you were the only person not holding a knife.
[cutin out]
me: I have something for you, too. It has an F on it.
[music mystery]
florian surprised>sad: My mute. | Where did I... no. I know where. I was sick in that flower bed.
florian: The papers said I had been called to a dying countess. I have been dining out on her for years.
florian sad: There was no countess. There were two thousand people, all being quiet at me. I went out for some air and caught a train.

=== ticket
[place corridor night; music tender]
At three that night I heard it through the wall of the luggage van: thin, muted, and so lovely that I sat down on the floor.
[sound door]
florian surprised: How long have you been there?
* An hour. You didn't miss a note. [love 4 2]
  florian blush: Because I didn't know! That is cheating. That is burglary.
* I'm not here. Go on. [love 4 4]
  florian smile: What a tactful piece of corridor. Very well.
florian sad: My teacher gave me that mute. I was six, we had one room, and my mother worked nights and slept by day.
florian: I learned everything trying not to wake her. I have never understood what one does with people who are awake.

=== ticket
[place dining dusk; music tension]
pim smile: Wonderful news! The pier band's got mumps, so I've told the mayor you'll play at the terminus. Six hundred seats!
florian surprised jump: How thoughtful. Is this window the kind that opens?
me: Florian. Did your mother ever say you'd woken her?
[music mystery]
florian: Never once. In twelve years. She lay with her face to the wall, and slept like a stone.
me: Through a six-year-old learning the violin.
florian surprised: ...She used to say, at supper, "I dreamed the second part went better today."

=== ticket
[place terminus dusk; music stop]
Six hundred people sat on the pier. He walked on like a man going to be measured for a coffin.
florian sad: She was listening. The whole time. I have never played to anyone asleep in my life.
* They only want what she wanted. [love 4 2]
  florian: For it to go better today. Yes. That is not so very much.
* Shut your eyes, everyone! [love 2 4]
  Six hundred people, being asked nicely, shut their eyes. The mayor went so far as to snore.
[music tender; post bloom]
He put on the mute, and began so softly that the sea had to hush. At the second part, he reached up and took it off.

=== ticket
@still still0601
[place terminus dawn; music dawn]
They made him play until the tide went out. At dawn I found him on the steps with his tie undone, writing a postcard.
florian smile: To my mother. "You fraud." She will be thrilled.
florian blush: I shall still be sick beforehand, you know. Every time. I shall need someone to hold the rose, and know.
He gave me back the mute. It's the only thing I have ever had returned to me by its owner.
[still still0601; sound chime; particle sparkle]
I put it in my pocket with the ticket, which had quietly become a different kind. It said FRONT ROW, EVERY NIGHT.
